/*
 * Checks that the per-stage physics times in the runtime's stats belong to the frame just run:
 * they are the sum over its steps, and zero when it has none. The clock is driven to give one
 * step, then three, then none, and the stats are compared with the world's own stage times.
 */
using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Engine.Tests.Physics;

namespace DeadlineDrive.Engine.Tests.Hosting;

public sealed class FrameStatsTests
{
    private static readonly PhysicsStage[] Stages = Enum.GetValues<PhysicsStage>();

    [Fact]
    public void PhysicsStages_AreSummedOverTheStepsOfTheFrame_AndEmptyInAFrameWithoutSteps()
    {
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene);
            PhysicsScenes.Box(scene, "box", new Vector3(0f, 2f, 0f), Vector3.One);
        }, frameTime: GameClock.PhysicsStep);
        var stats = host.Runtime.Stats;
        host.RunFrames(5);
        var world = host.Scene.GetSystem<PhysicsWorld>();

        Assert.Equal(1, stats.PhysicsSteps);
        // With a single step the sum has one term, so it must equal the world's figure exactly.
        foreach (var stage in Stages) Assert.Equal(world.GetStageMilliseconds(stage), stats[stage]);

        host.Runtime.RunFrame(3 * GameClock.PhysicsStep);
        Assert.Equal(3, stats.PhysicsSteps);
        foreach (var stage in Stages) Assert.True(stats[stage] >= world.GetStageMilliseconds(stage), stage.ToString());
        // The sum of three steps has to exceed the world's figures in total; per stage only at
        // least is asked, since a stage may take no measurable time.
        Assert.True(Stages.Sum(stage => stats[stage]) > Stages.Sum(world.GetStageMilliseconds));

        host.Runtime.Time.TimeScale = 0f;
        host.RunFrame();
        Assert.All(Stages, stage => Assert.Equal(0.0, stats[stage]));
    }
}
