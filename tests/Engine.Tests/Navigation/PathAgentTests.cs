/*
 * Checks how a single agent walks: round a wall, up a slope, to a halt and to its stopping
 * distance. BehindAWall builds the scene for all but the slope test and runs one frame before
 * handing it over. The tests then set a destination and step the game, either frame by frame to
 * check the whole walk or by seconds when only the end matters.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Navigation;

public sealed class PathAgentTests
{
    /// <summary>Ground at y = 0 with a wall 10 m wide and 2 m high at z = 0, and an agent 6 m in front of it.</summary>
    private static (TestGame Host, PathAgent Agent) BehindAWall()
    {
        PathAgent agent = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 40f);
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 1f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 0.5f);
            var zombie = scene.Create("Zombie");
            zombie.Transform.Position = new Vector3(0f, 0f, -6f);
            agent = zombie.AddComponent<PathAgent>();
            agent.Speed = 4f;
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrame();
        return (host, agent);
    }

    [Fact]
    public void Agent_WalksAroundAWallToADestinationBehindIt_OnTheGround()
    {
        var (host, agent) = BehindAWall();
        var destination = new Vector3(0f, 0f, 6f);
        Assert.True(agent.SetDestination(destination));

        // The position is checked in every frame, because an agent that cut through the wall could
        // still end at the right place.
        for (int frame = 0; frame < 600; frame++)
        {
            host.RunFrame();
            var at = agent.Transform.Position;
            Assert.InRange(at.Y, -0.05f, 0.05f);
            // Never through the wall: while level with it, the agent is beyond one of its ends.
            if (Math.Abs(at.Z) < 0.6f) Assert.True(Math.Abs(at.X) > 5f, $"the agent went through the wall at {at}");
        }

        Assert.True(Vector3.Distance(agent.Transform.Position, destination) < 0.2f, $"the agent ended at {agent.Transform.Position}");
        // Exactly zero, so an agent that has arrived must not go on creeping or jittering.
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Agent_HaltsOnStopAndWhenDisabled_AndANewDestinationSetsItGoingAgain()
    {
        var (host, agent) = BehindAWall();
        agent.SetDestination(new Vector3(0f, 0f, 6f));
        host.RunSeconds(1f);
        agent.Stop();
        var stoppedAt = agent.Transform.Position;
        host.RunSeconds(1f);
        // Exact equality: Stop leaves no drift, not even a last step.
        Assert.Equal(stoppedAt, agent.Transform.Position);

        agent.SetDestination(new Vector3(0f, 0f, 6f));
        // Disabled before any frame runs, so the new destination must not move it yet.
        agent.Enabled = false;
        host.RunSeconds(1f);
        Assert.Equal(stoppedAt, agent.Transform.Position);

        // No destination is set again here; the one given while it was still enabled must carry it
        // on.
        agent.Enabled = true;
        host.RunSeconds(1f);
        Assert.NotEqual(stoppedAt, agent.Transform.Position);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(25f)]
    public void Agent_WalkingUpASlope_StandsOnIt_AtTheGridsInterpolatedHeights(float degrees)
    {
        SceneObject zombie = null!;
        var host = TestGame.Start(scene =>
        {
            var slope = scene.Create("Slope");
            slope.Transform.EulerAngles = new Vector3(degrees, 0f, 0f);
            slope.AddComponent<BoxCollider>().Size = new Vector3(16f, 1f, 40f);
            zombie = scene.Create("Zombie");
            zombie.AddComponent<PathAgent>().Speed = 3f;
        }, frameTime: GameClock.PhysicsStep);
        var physics = host.Scene.GetSystem<PhysicsWorld>();
        // Height of the slope below a point, by a ray straight down from y = 30 to y = -30, a span
        // that holds the whole slope at both angles. The walker has no collider that could get in
        // the way.
        float Ground(Vector3 at)
        {
            Assert.True(physics.Raycast(at with { Y = 30f }, -Vector3.UnitY, 60f, out var hit));
            return hit.Point.Y;
        }
        var start = new Vector3(0.3f, 0f, -12f);
        // The height can only be measured once the scene exists, so the walker is put on the slope
        // here, before the first frame.
        zombie.Transform.Position = start with { Y = Ground(start) };
        host.RunFrame();
        var agent = zombie.GetComponent<PathAgent>()!;
        var destination = new Vector3(-0.4f, 0f, 12f);
        agent.SetDestination(destination);

        for (int frame = 0; frame < 500; frame++)
        {
            host.RunFrame();
            var at = zombie.Transform.Position;
            // At 25 degrees the slope rises about 0.23 m over half a metre, so heights that jumped
            // from cell to cell would break this 2 cm band; they have to be interpolated.
            Assert.InRange(at.Y - Ground(at), -0.02f, 0.02f);
        }

        var end = zombie.Transform.Position;
        // Compared without the height, as the destination is given at y = 0 and not on the slope.
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(destination.X, destination.Z)) < 0.2f, $"the agent ended at {end}");
        float climb = Math.Abs(end.Y - Ground(start));
        // The walk covers 24 m along z, which rises 4.2 m at 10 degrees and 11.2 m at 25. Nine
        // tenths of that is required, so an agent that stays low or stops early fails.
        Assert.True(climb > 0.9f * 24f * MathF.Tan(degrees * MathF.PI / 180f), $"the agent climbed only {climb} m");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Agent_StopsAtItsStoppingDistance_FromAnOpenDestination(float stoppingDistance)
    {
        var (host, agent) = BehindAWall();
        agent.StoppingDistance = stoppingDistance;
        // 8 m to the side of the agent and on its own side of the wall, so the way is straight.
        // Five seconds at 4 m/s would cover 20 m, so it has long since halted when measured.
        var destination = new Vector3(-8f, 0f, -6f);
        agent.SetDestination(destination);
        host.RunSeconds(5f);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, destination), stoppingDistance - 0.1f, stoppingDistance + 0.1f);
    }
}
