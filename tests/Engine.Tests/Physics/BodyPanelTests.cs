/*
 * Checks that a mesh collider marked as a body panel adds nothing to the physics of the body
 * carrying it. Start builds the same gravity-free car with or without the panel, and the test runs
 * both as separate games. The game with the panel is checked for contacts, trigger entries and ray
 * hits, then both cars get the same twist and their spins are compared.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Physics;

public sealed class BodyPanelTests
{
    /// <summary>A box body at rest 1 m above the ground, with a panel of two triangles that reaches 0.8 m below it.</summary>
    private static (TestGame Host, SceneObject Body, ContactProbe Probe, MeshCollider Panel) Start(bool withPanel)
    {
        SceneObject body = null!;
        ContactProbe probe = null!;
        MeshCollider panel = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene);
            body = PhysicsScenes.Box(scene, "Car", new Vector3(0f, 1.5f, 0f), new Vector3(2f, 0.5f, 4f), mass: 100f);
            body.GetComponent<RigidBody>()!.UseGravity = false;
            probe = body.AddComponent<ContactProbe>();
            PhysicsScenes.Trigger(scene, "Checkpoint", new Vector3(0f, 1.5f, 0f), new Vector3(6f, 4f, 6f)).AddComponent<ContactProbe>();
            // The plain scene ends here, so the returned panel is null and only a caller that
            // asked for it may use it.
            if (!withPanel) return;
            var skin = body.CreateChild("Skin");
            panel = skin.AddComponent<MeshCollider>();
            panel.IsBodyPanel = true;
            var mesh = new Mesh("skin");
            mesh.Set([new(-1f, -1.3f, -2f), new(1f, -1.3f, -2f), new(1f, -1.3f, 2f), new(-1f, -1.3f, 2f)], [0, 2, 1, 0, 3, 2]);
            panel.Mesh = mesh;
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrames(2);
        return (host, body, probe, panel);
    }

    [Fact]
    public void BodyPanel_MakesNoContact_IsNotSensedByTriggers_NorFoundByRays_AndLeavesTheBodysInertiaAlone()
    {
        var (plain, plainBody, _, _) = Start(withPanel: false);
        var (host, body, probe, panel) = Start(withPanel: true);
        var checkpoint = host.Scene.Find("Checkpoint")!.GetComponent<ContactProbe>()!;

        // The panel reaches through the ground: it must not be pushed out of it.
        host.RunFrames(20);
        Assert.Equal(0, probe.CollisionEnters);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), body.Transform.Position);
        Assert.Equal(1, checkpoint.TriggerEnters);
        var world = host.Scene.GetSystem<PhysicsWorld>();
        // The ray runs from y = 0.45 down to 0.05 and so crosses the panel's height, 1.5 − 1.3 =
        // 0.2. A hit on another collider would still pass.
        Assert.False(world.Raycast(new Vector3(0.3f, 0.45f, 0.3f), -Vector3.UnitY, 0.4f, out var hit) && hit.Collider == panel);

        // The plain game has not run the 20 frames, but both cars are at rest without gravity, so
        // their spins remain comparable.
        foreach (var car in new[] { plainBody, body })
        {
            car.GetComponent<RigidBody>()!.AddTorque(new Vector3(30f, 20f, 10f), ForceMode.Impulse);
        }
        plain.RunFrames(1);
        host.RunFrames(1);
        Assert.True(Vector3.Distance(plainBody.GetComponent<RigidBody>()!.AngularVelocity, body.GetComponent<RigidBody>()!.AngularVelocity) < 1e-5f, "the panel leaves the inertia as it was");

    }
}
