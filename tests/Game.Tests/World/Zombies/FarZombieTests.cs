/*
 * Checks that a zombie far from the "Player" vehicle walks as a ghost, untouched by physics, and
 * becomes solid when the vehicle comes near. Each test builds a scene with one zombie at the
 * origin, runs frames, moves the car and compares ZombieProximity with what the scene shows. The
 * first follows the zombie round a wall, using EntryCounter and the Above ray to see whether
 * physics notices it. The second steps the car through an ordered list of distances, where the
 * result between the two ranges depends on the state before.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Tests.World.Zombies;

public sealed class FarZombieTests
{
    [Fact]
    public void FarZombie_WalksRoundAWallAsAGhost_TouchingNothing_AndIsSolidWhereItStandsWhenTheVehicleComesNear()
    {
        SceneObject zombie = null!, car = null!;
        EntryCounter line = null!;
        var host = TestGame.Start(scene =>
        {
            // A strip of ground long enough for the vehicle to stand beyond the solid range, on the grid.
            var ground = scene.Create("Ground");
            // The slab runs from z = -30 to 430 with its top at y = 0, so it carries both the walk
            // and the car at z = 200.
            ground.Transform.Position = new Vector3(0f, -0.5f, 200f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 460f);
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 1f, 5f);
            // The wall covers x from -6 to 6 and z from 4.75 to 5.25, straight across the way to
            // the car.
            wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 2f, 0.5f);
            var sensor = scene.Create("Line");
            sensor.Transform.Position = new Vector3(0f, 1f, 14f);
            var volume = sensor.AddComponent<BoxCollider>();
            // As wide as the ground, so the zombie cannot get past z = 14.5 without crossing it.
            volume.Size = new Vector3(30f, 2f, 1f);
            volume.IsTrigger = true;
            line = sensor.AddComponent<EntryCounter>();
            car = scene.Create("Car");
            car.Tag = "Player";
            car.Transform.Position = new Vector3(0f, 0f, 200f);
            zombie = scene.Instantiate(ZombieTemplates.Of(0), Vector3.Zero, Quaternion.Identity);
        });
        var physics = host.Scene.GetSystem<PhysicsWorld>();
        var proximity = zombie.GetComponent<ZombieProximity>()!;
        // A ghost's limbs hold still while it walks; its walk cycle plays on unseen.
        var leg = zombie.Transform.Find("Rig/Hips/LegL")!;
        var held = leg.LocalRotation;

        for (int frame = 0; frame < host.FramesFor(16f); frame++)
        {
            host.RunFrame();
            var at = zombie.Transform.Position;
            Assert.False(proximity.IsSolid);
            // Within 0.6 m of the wall's middle the zombie must be beyond its ends at x = ±6; a
            // straight walk along x = 0 would fail here.
            if (Math.Abs(at.Z - 5f) < 0.6f) Assert.True(Math.Abs(at.X) > 6f, $"the zombie went through the wall at {at}");
            Assert.InRange(at.Y, -0.05f, 0.05f);
        }
        var walked = zombie.Transform.Position;
        // Past z = 15 the trigger line lies behind it, which gives the zero entries below their
        // meaning.
        Assert.True(walked.Z > 15f, $"the zombie got only to {walked}");
        Assert.Equal(0, line.Entries);
        Assert.NotSame(zombie, Above(physics, walked));
        Assert.Equal(held, leg.LocalRotation);

        // Measured from where the zombie stopped, so the gap is 100 m however far it walked.
        car.Transform.Position = walked + new Vector3(0f, 0f, 100f);
        host.RunFrame();
        Assert.True(proximity.IsSolid);
        // Turning solid must not move the body: 0.1 m leaves room for one frame's step, not for a
        // jump.
        Assert.True(Vector3.Distance(walked, zombie.Transform.Position) < 0.1f, $"the zombie jumped from {walked} to {zombie.Transform.Position}");
        host.RunFrame();
        Assert.Same(zombie, Above(physics, zombie.Transform.Position));
        Assert.NotEqual(held, leg.LocalRotation);
    }

    [Fact]
    public void Zombie_IsSolidWithinTheGunsReach_GhostOnlyWellBeyond_AndReachesOutOnlyNextToTheVehicle()
    {
        SceneObject zombie = null!, car = null!;
        var host = TestGame.Start(scene =>
        {
            car = scene.Create("Car");
            car.Tag = "Player";
            car.Transform.Position = new Vector3(0f, 0f, 100f);
            zombie = scene.Instantiate(ZombieTemplates.Of(0), Vector3.Zero, Quaternion.Identity);
            // With its movement off the zombie stays at the origin, so the car's z is the distance
            // between them.
            zombie.GetComponent<EnemyMovement>()!.Enabled = false;
        });
        var proximity = zombie.GetComponent<ZombieProximity>()!;
        var reach = zombie.Transform.Find("AttackRange")!.SceneObject.GetComponent<BoxCollider>()!;
        float solidRange = ZombieProximity.SolidRange, ghostRange = ZombieProximity.SolidRange + ZombieProximity.GhostMargin;

        // Each row: where the vehicle is moved to, whether the zombie is then solid, and whether it reaches out.
        (float Distance, bool Solid, bool Reaching)[] moves =
        [
            (100f, true, false),
            (ghostRange - 1f, true, false),
            (ghostRange + 1f, false, false),
            (solidRange + 1f, false, false),
            (solidRange - 1f, true, false),
            (proximity.ReachRange - 0.5f, true, true),
            (30f, true, false),
        ];
        // The order of the rows matters: 1 m under the ghost range is still solid when coming from
        // 100 m, while 1 m over the solid range is still a ghost when coming back.
        foreach (var (distance, solid, reaching) in moves)
        {
            car.Transform.Position = new Vector3(0f, 0f, distance);
            host.RunFrame();
            Assert.True(solid == proximity.IsSolid, $"at {distance} m the zombie should be {(solid ? "solid" : "a ghost")}");
            Assert.True(solid == zombie.GetComponent<CapsuleCollider>()!.IsActiveAndEnabled && solid == zombie.GetComponent<RigidBody>()!.IsActiveAndEnabled, $"at {distance} m");
            Assert.True(reaching == reach.IsActiveAndEnabled, $"at {distance} m the reach should be {(reaching ? "on" : "off")}");
        }
    }

    /// <summary>
    /// Casts from 5 m above the point to 5 m below it and returns the object hit first, or null
    /// when there is none.
    /// </summary>
    private static SceneObject? Above(PhysicsWorld physics, Vector3 at) =>
        physics.Raycast(at + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit) ? hit.Collider.SceneObject : null;

    private sealed class EntryCounter : Component
    {
        public int Entries;

        protected override void OnTriggerEntered(Collider other) => Entries++;
    }
}
