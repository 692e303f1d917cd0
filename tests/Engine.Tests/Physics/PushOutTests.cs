/*
 * Strikes a light resting ball with a heavy moving box and checks that the ball leaves at nearly
 * the box's speed.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Physics;

public sealed class PushOutTests
{
    /// <summary>The cap on a push out of an overlap leaves a real blow alone: what a moving body strikes takes its speed.</summary>
    [Fact]
    public void BallStruckByAMovingBody_FliesOffFasterThanThePushOutCap()
    {
        RigidBody ball = null!, striker = null!;
        var host = TestGame.Start(scene =>
        {
            ball = scene.Create("Ball").AddComponent<RigidBody>();
            ball.SceneObject.Transform.Position = new Vector3(0f, 5f, 3f);
            ball.SceneObject.AddComponent<SphereCollider>().Radius = 0.3f;
            ball.Mass = 0.5f;
            ball.UseGravity = false;
            striker = PhysicsScenes.Box(scene, "Striker", new Vector3(0f, 5f, 0f), new Vector3(2f), 1500f).GetComponent<RigidBody>()!;
            striker.UseGravity = false;
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrame();

        // The gap is 2.7 − 1 = 1.7 m and the box covers 0.4 m a step, so it strikes in the fifth
        // step. At 1500 kg against 0.5 kg, sharing momentum alone gives the ball about 19.99 m/s.
        striker.Velocity = new Vector3(0f, 0f, 20f);
        host.RunFrames(20);

        Assert.True(ball.Velocity.Z > 19f, $"the ball left at {ball.Velocity.Z:0.#} m/s");
    }
}
