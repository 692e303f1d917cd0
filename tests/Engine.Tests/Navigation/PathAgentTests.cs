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

        for (int frame = 0; frame < 600; frame++)
        {
            host.RunFrame();
            var at = agent.Transform.Position;
            Assert.InRange(at.Y, -0.05f, 0.05f);
            // Never through the wall: while level with it, the agent is beyond one of its ends.
            if (Math.Abs(at.Z) < 0.6f) Assert.True(Math.Abs(at.X) > 5f, $"the agent went through the wall at {at}");
        }

        Assert.True(Vector3.Distance(agent.Transform.Position, destination) < 0.2f, $"the agent ended at {agent.Transform.Position}");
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
        Assert.Equal(stoppedAt, agent.Transform.Position);

        agent.SetDestination(new Vector3(0f, 0f, 6f));
        agent.Enabled = false;
        host.RunSeconds(1f);
        Assert.Equal(stoppedAt, agent.Transform.Position);

        agent.Enabled = true;
        host.RunSeconds(1f);
        Assert.NotEqual(stoppedAt, agent.Transform.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Agent_StopsAtItsStoppingDistance_FromAnOpenDestination(float stoppingDistance)
    {
        var (host, agent) = BehindAWall();
        agent.StoppingDistance = stoppingDistance;
        var destination = new Vector3(-8f, 0f, -6f);
        agent.SetDestination(destination);
        host.RunSeconds(5f);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, destination), stoppingDistance - 0.1f, stoppingDistance + 0.1f);
    }
}
