using System.Globalization;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Bench;

/// <summary>
/// The engine's frame split into what the horde costs: Jitter2's own stages, our carrying of poses to and from it,
/// the trigger overlaps and the contact hooks, the components' physics-step hooks, and the rest of the frame's hooks.
/// Kept per frame, reported as medians.
/// </summary>
internal sealed class StageTimes(int frames)
{
    private static readonly PhysicsStage[] JitterStages =
    [
        PhysicsStage.PreStep, PhysicsStage.NarrowPhase, PhysicsStage.AddArbiter, PhysicsStage.ReorderContacts,
        PhysicsStage.CheckDeactivation, PhysicsStage.Solve, PhysicsStage.RemoveArbiter, PhysicsStage.UpdateContacts,
        PhysicsStage.UpdateBodies, PhysicsStage.BroadPhase, PhysicsStage.PostStep,
    ];

    private readonly double[] jitter = new double[frames];
    private readonly double[] sync = new double[frames];
    private readonly double[] triggers = new double[frames];
    private readonly double[] callbacks = new double[frames];
    private readonly double[] stepHooks = new double[frames];
    private readonly double[] frameHooks = new double[frames];

    public void Record(int frame, FrameStats stats, PhysicsWorld physics)
    {
        double world = 0;
        foreach (var stage in JitterStages) world += physics.GetStageMilliseconds(stage);
        jitter[frame] = world;
        sync[frame] = physics.GetStageMilliseconds(PhysicsStage.Sync) + physics.GetStageMilliseconds(PhysicsStage.WriteBack);
        triggers[frame] = physics.GetStageMilliseconds(PhysicsStage.Triggers);
        callbacks[frame] = physics.GetStageMilliseconds(PhysicsStage.Callbacks);
        double stepped = world + sync[frame] + triggers[frame] + callbacks[frame];
        // A frame without a physics step leaves the world's stage times of the last step in place.
        stepHooks[frame] = stats.PhysicsSteps > 0 ? Math.Max(0, stats[FrameStage.Physics] - stepped) : 0;
        frameHooks[frame] = stats[FrameStage.FirstFrame] + stats[FrameStage.Frame] + stats[FrameStage.Sequences] + stats[FrameStage.AfterFrame] + stats[FrameStage.EndOfFrame];
        if (stats.PhysicsSteps == 0) jitter[frame] = sync[frame] = triggers[frame] = callbacks[frame] = 0;
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"{Median(jitter),6:0.00} {Median(sync),5:0.00} {Median(triggers),9:0.00} {Median(callbacks),10:0.00} {Median(stepHooks),11:0.00} {Median(frameHooks),12:0.00}");

    private static double Median(double[] values) => ZombieHordeBenchmark.Median(values);
}
