/*
 * Tests the roof gun of a parked vehicle against a zombie ahead of it or well off to its side.
 * Parked builds the vehicle as a run does and lets it settle at the origin, facing +z, so target
 * positions can be written as plain world coordinates. One test then holds the fire input for the
 * whole fleet, the other calls the gun directly, and both judge the shot by the zombie's health.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Packages.Weapons;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Models;
using DeadlineDrive.Game.Vehicle.Rig;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Tests.Vehicle.Gun;

public sealed class GunAimTests
{
    /// <summary>Every vehicle of the catalogue, at a zombie standing 2 m and 30 m ahead of its front.</summary>
    public static TheoryData<int, float> FleetAtNearAndFar()
    {
        var cases = new TheoryData<int, float>();
        for (int number = 1; number <= VehicleCatalog.Count; number++)
        {
            cases.Add(number, 2f);
            cases.Add(number, 30f);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(FleetAtNearAndFar))]
    public void RoofGun_ShootsAZombieDead_AheadOfTheVehicle(int vehicle, float metresAhead)
    {
        var entry = VehicleCatalog.Get(vehicle);
        var (game, _, launcher) = Parked(entry);
        // With the vehicle centred on the origin, half its length is the z of its front: a 4 m
        // vehicle and a distance of 2 m put the zombie at z = 4.
        float front = VehicleModel.Size(entry).Z * 0.5f;
        // The remainder spreads the zombie templates 0 to 2 over the fleet: vehicle 1 meets
        // template 1, vehicle 3 template 0.
        var zombie = game.Scene.Instantiate(ZombieTemplates.Of(vehicle % 3), new Vector3(0f, 0f, front + metresAhead), Quaternion.Identity);
        var health = zombie.GetComponent<EnemyHealth>()!;

        game.Input.Hold("Fire1");
        for (int frame = 0; frame < game.FramesFor(1.5f) && !health.IsDead; frame++) game.RunFrame();

        Assert.True(health.IsDead, $"{entry.Name}: the zombie {metresAhead} m ahead still has {health.currentHealth} after {launcher.MagazineSize - launcher.RemainingAmmunition} shots; the last hit {launcher.LastHit?.SceneObject.Name ?? "nothing"}");
    }

    [Fact]
    public void RoofGun_FiresStraightAhead_PastAZombieOutsideItsCone()
    {
        var entry = VehicleCatalog.Get(1);
        var (game, gun, launcher) = Parked(entry);
        // 8 m sideways at 20 m ahead is an angle of about 21.8°, some 21.5 m away. The other test
        // kills at 30 m, so the angle and not the distance must spare this zombie.
        var zombie = game.Scene.Instantiate(ZombieTemplates.Of(0), new Vector3(8f, 0f, 20f), Quaternion.Identity);
        game.RunFrame();

        Assert.True(gun.Fire());

        // A shot that hits nothing, or anything other than this zombie, passes.
        Assert.False(launcher.LastHit is { } hit && hit.SceneObject == zombie, "a zombie 22° off the line drew the shot");
        Assert.Equal(zombie.GetComponent<EnemyHealth>()!.startingHealth, zombie.GetComponent<EnemyHealth>()!.currentHealth);
    }

    /// <summary>The catalogue's vehicle as a run builds it, at rest on flat ground at the origin facing +z, brakes on.</summary>
    private static (TestGame Game, Game.Vehicle.Gun.VehicleGun Gun, Launcher Launcher) Parked(VehicleEntry entry)
    {
        // Filled in by the scene callback, which has to run during Start, before the car is used
        // below.
        SceneObject car = null!;
        var game = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 200f, LevelTags.Ground);
            car = PlayerVehicleFactory.Build(scene, scene.Create("Cars").Transform, entry.Name, GameplayVehicles.Spec(entry), new ScriptedDriving { Command = new DrivingCommand(0f, 0f, true) }, v => GameplayVehicles.Model(v, entry));
            // The car is placed before it is switched on, so it starts in position. It begins 0.6
            // m up, and the second run below lets it come to rest before any aiming.
            car.Transform.Position = new Vector3(0f, 0.6f, 0f);
            car.SetActive(true);
        });
        game.RunSeconds(1f);
        return (game, car.GetComponent<Game.Vehicle.Gun.VehicleGun>()!, car.GetComponentInChildren<Launcher>()!);
    }
}
