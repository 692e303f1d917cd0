/*
 * Uses the identity of a collider's first shape to tell whether the physics rebuilt it. Walker
 * builds a kinematic body with a trigger box on a child and runs two frames before a shape is
 * taken. One test then moves the body and expects the same shape object, the other moves the child
 * and expects a new one.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Physics;

/// <summary>A collider on a child of a body: rebuilt where the game moves it within the body, and only then.</summary>
public sealed class ChildColliderTests
{
    /// <summary>
    /// Near 3000 a float's steps are about 0.00024 m, so a child's place worked back from world
    /// positions wavers by that much. Such rounding must not pass for a move within the body.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3000f)]
    public void ChildCollider_KeepsItsShape_WhileItsBodyWalksAndTurns_NearOrFarFromTheOrigin(float far)
    {
        var (host, walker, reach) = Walker(new Vector3(far, 0f, far));
        var shape = reach.Shapes[0];

        for (int i = 0; i < 30; i++)
        {
            walker.Transform.Position += new Vector3(0.03f, 0f, 0.02f);
            walker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.05f);
            host.RunFrame();
        }

        Assert.Same(shape, reach.Shapes[0]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3000f)]
    public void ChildCollider_IsRebuilt_WhenTheGameMovesItWithinItsBody(float far)
    {
        var (host, _, reach) = Walker(new Vector3(far, 0f, far));
        var shape = reach.Shapes[0];

        // The body stays put. A shift of 0.05 m is some 200 times the rounding at 3000, so it has
        // to count as a move there too.
        reach.Transform.LocalPosition += new Vector3(0f, 0f, 0.05f);
        host.RunFrame();

        Assert.NotSame(shape, reach.Shapes[0]);
    }

    /// <summary>A kinematic walker, as a zombie is, with its reach on a child a little in front of it.</summary>
    private static (TestGame Host, SceneObject Walker, BoxCollider Reach) Walker(Vector3 at)
    {
        SceneObject walker = null!;
        BoxCollider reach = null!;
        var host = TestGame.Start(scene =>
        {
            walker = scene.Create("Walker");
            walker.Transform.Position = at;
            var body = walker.AddComponent<RigidBody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            var range = walker.CreateChild("Reach");
            range.Transform.LocalPosition = new Vector3(0f, 1f, 0.9f);
            reach = range.AddComponent<BoxCollider>();
            reach.Size = new Vector3(1.8f, 1.2f, 2.2f);
            reach.IsTrigger = true;
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrames(2);
        return (host, walker, reach);
    }
}
