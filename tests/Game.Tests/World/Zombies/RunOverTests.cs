/*
 * Drives a catalog vehicle at full throttle into a zombie on flat ground and checks that the hit
 * removes the zombie at more than 30 km/h. The frame loop ends when the zombie's removal is
 * requested, and the frames after it check the removal itself and the life of the blood splash.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Rig;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Tests.World.Zombies;

public sealed class RunOverTests
{
    [Fact]
    public void Vehicle_RunsAZombieOverAboveThirtyKmh_ThroughItsBodyCollider_WithABloodSplash()
    {
        var entry = VehicleCatalog.All[0];
        VehicleController controller = null!;
        SceneObject zombie = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 400f, LevelTags.Ground);
            var car = PlayerVehicleFactory.Build(scene, scene.Create("Cars").Transform, entry.Name, GameplayVehicles.Spec(entry), new ScriptedDriving { Command = new DrivingCommand(1f, 0f, false) }, v => GameplayVehicles.Model(v, entry));
            // Starts 100 m short of the zombie's spawn point, which gives the car a run-up.
            car.Transform.Position = new Vector3(0f, 0.6f, -60f);
            car.SetActive(true);
            controller = car.GetComponent<VehicleController>()!;
            zombie = scene.Instantiate(ZombieTemplates.Of(0), new Vector3(0f, 0f, 40f), Quaternion.Identity);
        });

        float speedAtHit = 0f;
        // The 900 frames are a limit, so a car that misses fails the test and does not hang it.
        for (int frame = 0; frame < 900 && !zombie.IsDestroyRequested; frame++)
        {
            host.RunFrame();
            // Overwritten each frame, so it ends as the speed after the frame of the hit.
            speedAtHit = controller.CurrentSpeed;
        }

        Assert.True(zombie.IsDestroyRequested, "the zombie was never run over");
        Assert.True(speedAtHit > 30f, $"run over at {speedAtHit} km/h");
        // Removal is requested in one frame and done by the end of the next.
        host.RunFrame();
        Assert.True(zombie.IsDestroyed);
        Assert.NotNull(host.Scene.FindWithTag(ZombieEffects.BloodTag));
        host.RunSeconds(2.2f);
        Assert.Null(host.Scene.FindWithTag(ZombieEffects.BloodTag));
    }
}
