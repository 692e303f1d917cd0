/*
 * Checks that agents sharing a destination keep their separation radius instead of piling up on
 * one spot. Walkers builds flat ground with the agents on it and runs one frame; each test then
 * sets the destinations, lets the game run and measures distances between the agents and to the
 * point. The limits leave a small tolerance, wider for agents still on the move.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Engine.Tests.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Navigation;

public sealed class CrowdTests
{
    /// <summary>Agents on open ground, placed by <paramref name="start"/>, of one separation radius and stopping distance.</summary>
    private static (TestGame Host, PathAgent[] Agents) Walkers(Func<int, Vector3> start, int count, float radius, float stoppingDistance)
    {
        var agents = new PathAgent[count];
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 40f);
            for (int i = 0; i < count; i++)
            {
                var walker = scene.Create("Walker");
                walker.Transform.Position = start(i);
                agents[i] = walker.AddComponent<PathAgent>();
                agents[i].SeparationRadius = radius;
                agents[i].StoppingDistance = stoppingDistance;
            }
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrame();
        return (host, agents);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.5f)]
    [InlineData(0f)]
    public void TwoAgents_HeadingForOnePoint_StandAtLeastTheirRadiusApart(float radius)
    {
        // The agents start 8 m apart and mirror each other, so they reach the point together and
        // neither has a claim to it.
        var (host, agents) = Walkers(i => new Vector3(i == 0 ? -4f : 4f, 0f, 0f), 2, radius, 0f);
        var point = new Vector3(0f, 0f, 6f);
        foreach (var agent in agents) agent.SetDestination(point);

        // Starts at infinity so that the first measured distance replaces it.
        float closest = float.PositiveInfinity;
        for (int frame = 0; frame < 300; frame++)
        {
            host.RunFrame();
            closest = Math.Min(closest, Vector3.Distance(agents[0].Transform.Position, agents[1].Transform.Position));
        }

        float apart = Vector3.Distance(agents[0].Transform.Position, agents[1].Transform.Position);
        if (radius == 0f)
        {
            // Without a radius they walk through each other onto the one spot: what the crowd is there to prevent.
            Assert.True(apart < 0.1f, $"{apart} m apart");
            return;
        }
        // At rest the gap may fall short by 2 cm, while on the way a squeeze to 80 percent is
        // allowed: with a radius of 1.5 m that means 1.48 m at the end and 1.2 m at the closest.
        Assert.True(apart >= radius - 0.02f, $"{apart} m apart at the end");
        Assert.True(closest >= radius * 0.8f, $"{closest} m apart at the closest");
        foreach (var agent in agents) Assert.True(Vector3.Distance(agent.Transform.Position, point) < radius, $"an agent stands at {agent.Transform.Position}");
    }

    [Fact]
    public void Horde_RoundOnePoint_StandsInRowsOutsideItsStoppingDistance_NoTwoCloserThanTheirRadius()
    {
        const float radius = 0.9f, stopping = 2f;
        // Steps of 2.4 radians scatter the 40 agents all round the point, from 8 m out for the
        // first to 13.85 m for the last, so they press in from every side.
        var (host, agents) = Walkers(i => new Vector3(MathF.Cos(i * 2.4f) * (8f + i * 0.15f), 0f, MathF.Sin(i * 2.4f) * (8f + i * 0.15f)), 40, radius, stopping);
        foreach (var agent in agents) agent.SetDestination(Vector3.Zero);
        host.RunSeconds(12f);

        float farthest = 0f;
        for (int i = 0; i < agents.Length; i++)
        {
            var at = agents[i].Transform.Position;
            // The height is left out, as the stopping distance is checked along the ground.
            float fromPoint = new Vector2(at.X, at.Z).Length();
            Assert.True(fromPoint >= stopping - 0.05f, $"an agent was pushed in to {fromPoint} m");
            farthest = Math.Max(farthest, fromPoint);
            // Starting at i + 1 compares each pair once and never an agent with itself.
            for (int j = i + 1; j < agents.Length; j++)
            {
                float apart = Vector3.Distance(at, agents[j].Transform.Position);
                Assert.True(apart >= radius * 0.9f, $"two agents {apart} m apart");
            }
        }
        // One ring at the stopping distance holds 14 of them: the others stand in rows behind it.
        Assert.True(farthest > stopping + 1.5f * radius, $"the horde reaches out only {farthest} m");
    }
}
