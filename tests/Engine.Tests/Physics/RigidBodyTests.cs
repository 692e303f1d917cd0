/*
 * Checks how a RigidBody answers forces, the kinematic switch, writes to its transform, and being
 * added or removed while the game runs. One frame lasts one physics step of 0.02 s, so expected
 * values follow from counting frames. Floating supplies a lone box without gravity for tests in
 * which only the applied change may move it. The other tests let boxes fall.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    private static (TestGame Host, RigidBody Body) Floating(float mass)
    {
        RigidBody body = null!;
        var host = TestGame.Start(scene =>
        {
            body = PhysicsScenes.Box(scene, "Box", new Vector3(0f, 10f, 0f), new Vector3(1f), mass).GetComponent<RigidBody>()!;
            body.UseGravity = false;
        }, frameTime: GameClock.PhysicsStep);
        return (host, body);
    }

    /// <summary>
    /// Ten units along X over a step of 0.02 s. Force on 4 kg gives 10 × 0.02 / 4 = 0.05 and
    /// Acceleration leaves out the mass, giving 0.2. Impulse gives 10 / 4 = 2.5 and VelocityChange
    /// the full 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f, 0.2f)]
    [InlineData(ForceMode.Force, 4f, 0.05f)]
    [InlineData(ForceMode.Acceleration, 4f, 0.2f)]
    [InlineData(ForceMode.Impulse, 1f, 10f)]
    [InlineData(ForceMode.Impulse, 4f, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 4f, 10f)]
    public void AddForce_ChangesVelocityByTheModesAmountPerUnitMass_OverOneStep(ForceMode mode, float mass, float expected)
    {
        var (host, body) = Floating(mass);
        host.RunFrame();

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        // These two modes change the velocity within the call, the others at the next step.
        bool atOnce = mode is ForceMode.Impulse or ForceMode.VelocityChange;
        Assert.Equal(atOnce ? expected : 0f, body.Velocity.X, 3);
        host.RunFrame();
        Assert.Equal(expected, body.Velocity.X, 3);
        // A further frame must add nothing, since a force lasts for one step only.
        host.RunFrame();
        Assert.Equal(expected, body.Velocity.X, 3);
    }

    [Fact]
    public void AddTorque_SpinsTheBodyByTorqueOverInertia_OverOneStep()
    {
        var (host, body) = Floating(6f);
        host.RunFrame();
        // Keeps drag from taking part of the spin that is about to be measured.
        body.AngularDrag = 0f;
        // A 1 m cube of 6 kg has an inertia of 6 / 6 = 1 kg m² about each axis.
        body.AddTorque(new Vector3(0f, 50f, 0f));
        host.RunFrame();
        Assert.Equal(50f * 0.02f, body.AngularVelocity.Y, 2);
    }

    [Fact]
    public void IsKinematic_FreezesAFallingBodyWhereItIs_AndClearingItLetsItFallAgain()
    {
        RigidBody body = null!;
        var host = TestGame.Start(scene => body = PhysicsScenes.Box(scene, "Box", new Vector3(0f, 50f, 0f), new Vector3(1f)).GetComponent<RigidBody>()!, frameTime: GameClock.PhysicsStep);
        host.RunFrames(20);
        // 20 steps are 0.4 s of falling, about −3.9 m/s.
        Assert.True(body.Velocity.Y < -3f);

        body.IsKinematic = true;
        var frozenAt = body.Transform.Position;
        host.RunFrames(20);
        Assert.Equal(frozenAt, body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        // On 1 kg this would be 1000 m/s upward. Had it been stored, the body would shoot up once
        // the flag is cleared instead of falling.
        body.AddForce(new Vector3(0f, 1000f, 0f), ForceMode.Impulse);
        host.RunFrames(5);
        Assert.Equal(frozenAt, body.Transform.Position);

        body.IsKinematic = false;
        host.RunFrames(20);
        // A fall from rest over 0.4 s covers about 0.8 m.
        Assert.True(body.Transform.Position.Y < frozenAt.Y - 0.5f);
    }

    [Fact]
    public void KinematicBodyMovedALittleEachStep_IsWhereTheGamePutItAfterEachStep_AndStopsWhenTheGameStops()
    {
        var (host, body) = Floating(1f);
        body.IsKinematic = true;
        var collider = body.GetComponent<BoxCollider>()!;
        host.RunFrame();
        for (int frame = 1; frame <= 20; frame++)
        {
            body.Transform.Position = new Vector3(0.03f * frame, 10f, 0f);
            host.RunFrame();
            // Reads the collider's bounds, which show where the physics has the body; the
            // transform would only repeat what was just written.
            Assert.Equal(0.03f * frame, collider.Bounds.Center.X, 4);
        }
        // The moves amount to 1.5 m/s. A body that kept that speed would drift another 0.6 m here.
        host.RunFrames(20);
        Assert.Equal(0.6f, collider.Bounds.Center.X, 4);
    }

    [Fact]
    public void WritingTheTransform_TeleportsTheBody_KeepingItsVelocity()
    {
        var (host, body) = Floating(1f);
        body.Velocity = new Vector3(1f, 0f, 0f);
        host.RunFrames(5);
        body.Transform.Position = new Vector3(100f, 5f, 0f);
        host.RunFrame();
        // The new place plus one step at 1 m/s: 100.02.
        Assert.InRange(body.Transform.Position.X, 100.01f, 100.03f);
        Assert.Equal(5f, body.Transform.Position.Y, 3);
        Assert.Equal(1f, body.Velocity.X, 3);
    }

    [Fact]
    public void RigidBody_AddedAtRunTime_TakesOverTheObjectsColliders_AndRemovingItLeavesStaticScenery()
    {
        SceneObject crate = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene);
            crate = scene.Create("Crate");
            crate.Transform.Position = new Vector3(0f, 3f, 0f);
            crate.AddComponent<BoxCollider>();
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrames(10);
        // Without a body the collider is static, so the crate hangs in the air at exactly 3.
        Assert.Equal(3f, crate.Transform.Position.Y);

        crate.AddComponent<RigidBody>().Mass = 3f;
        host.RunSeconds(2f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);

        crate.RemoveComponent<RigidBody>();
        host.RunFrame();
        // Set to exactly 0.5, since the crate may have settled slightly off. The last assertion
        // can then show that the falling box did not push it.
        crate.Transform.Position = new Vector3(0f, 0.5f, 0f);
        SceneObject falling = null!;
        falling = PhysicsScenes.Box(host.Scene, "Falling", new Vector3(0f, 3f, 0f), new Vector3(0.5f));
        host.RunSeconds(2f);
        // The crate is scenery again: the falling box comes to rest on top of it.
        Assert.InRange(falling.Transform.Position.Y, 1.2f, 1.3f);
        Assert.Equal(0.5f, crate.Transform.Position.Y);
    }
}
