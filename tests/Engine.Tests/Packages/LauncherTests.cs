/*
 * Fires a launcher at a target that records the damage it takes, and checks damage, aim, effects,
 * fire rate and ammunition. Range builds the shared set-up and runs one frame before handing it
 * over. Fire returns whether a shot went off, and the target's Hits list shows whether it landed.
 * Time has to be run between shots, because a call too soon after the last one is refused.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Weapons;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Tests.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Packages;

public sealed class LauncherTests
{
    private sealed class Target : Component, IDamageable
    {
        public readonly List<(int Amount, Vector3 Point)> Hits = [];

        public void TakeDamage(int amount, Vector3 hitPoint) => Hits.Add((amount, hitPoint));
    }

    /// <summary>A gun on a vehicle body at the origin pointing +Z, a target 10 m ahead whose collider is a child.</summary>
    private static (TestGame Host, Launcher Gun, Target Target) Range()
    {
        Launcher gun = null!;
        Target target = null!;
        var host = TestGame.Start(scene =>
        {
            var vehicle = PhysicsScenes.Box(scene, "Vehicle", Vector3.Zero, new Vector3(2f));
            // A kinematic body is not moved by gravity, so the gun stays level with the target
            // although there is no ground.
            vehicle.GetComponent<RigidBody>()!.IsKinematic = true;
            var mount = vehicle.CreateChild("Gun");
            gun = mount.AddComponent<Launcher>();
            gun.MagazineSize = 3;
            gun.RemainingAmmunition = 3;
            gun.Damage = 25;
            var zombie = scene.Create("Zombie");
            zombie.Transform.Position = new Vector3(0f, 0f, 10f);
            target = zombie.AddComponent<Target>();
            // The collider is on a child and the damage receiver on its parent, so a hit has to be
            // passed up the hierarchy to be recorded.
            zombie.CreateChild("Body").AddComponent<CapsuleCollider>();
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrame();
        return (host, gun, target);
    }

    [Fact]
    public void Fire_PassesOneShotsDamageAndTheHitPoint_ToTheDamageableParentOfTheColliderHit()
    {
        var (host, gun, target) = Range();
        Assert.True(gun.Fire());
        var (amount, point) = Assert.Single(target.Hits);
        Assert.Equal(25, amount);
        // The target stands at z = 10, and the near side of its capsule is half a metre closer.
        Assert.Equal(9.5f, point.Z, 2);
        Assert.Equal(2, gun.RemainingAmmunition);
        Assert.NotNull(host.Scene.Find("MuzzleFlash"));
        Assert.NotNull(host.Scene.Find("Tracer"));
        host.RunSeconds(0.5f);
        Assert.Null(host.Scene.Find("Tracer"));
    }

    [Fact]
    public void AimedShot_GoesAlongItsDirection_WithItsTracerLaidAlongIt_AndAZeroAimFiresAlongTheMuzzle()
    {
        var (host, gun, target) = Range();
        var raised = new Vector3(0f, 4f, 0f);
        gun.Transform.Position = raised;
        host.RunFrame();

        // From 4 m up, the muzzle's level line passes over the target; the aimed shot pitches down onto it.
        Assert.True(gun.Fire(new Vector3(0f, 0f, 10f) - raised));
        Assert.Single(target.Hits);
        var tracer = host.Scene.Find("Tracer")!.Transform;
        var along = Vector3.Normalize(target.Hits[0].Point - raised);
        // The direction is worked out from the recorded hit, so the tracer is held to where the
        // shot really went; 0.999 allows under 3°.
        Assert.True(Vector3.Dot(tracer.Forward, along) > 0.999f, $"the tracer lies along {tracer.Forward}, the shot along {along}");

        // The pause lets the fire rate permit the next shot.
        host.RunSeconds(0.5f);
        Assert.True(gun.Fire(Vector3.Zero));
        // The level shot at 4 m goes over the target, so the count stays at one and LastHit is
        // cleared instead of keeping the earlier hit.
        Assert.Single(target.Hits);
        Assert.Null(gun.LastHit);
    }

    [Fact]
    public void Fire_KeepsToTheFireRateAndStopsWhenEmpty_UntilReloaded()
    {
        var (host, gun, target) = Range();
        gun.FireRate = 5f;
        Assert.True(gun.Fire());
        // No time has passed since the first shot, so this call is refused. It must not use up a
        // round, or only two hits would follow from a magazine of three.
        Assert.False(gun.Fire());
        for (int shot = 0; shot < 5; shot++)
        {
            // At 5 shots a second the wait is 0.2 s, so 0.25 s is enough. Of these five tries two
            // use the remaining rounds and three find the magazine empty.
            host.RunSeconds(0.25f);
            gun.Fire();
        }
        Assert.Equal(0, gun.RemainingAmmunition);
        Assert.Equal(3, target.Hits.Count);

        gun.Reload();
        Assert.Equal(3, gun.RemainingAmmunition);
        host.RunSeconds(0.25f);
        Assert.True(gun.Fire());
        Assert.Equal(4, target.Hits.Count);
    }
}
