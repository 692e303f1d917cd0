using System.Diagnostics;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Hosting;

/// <summary>How long each stage of the last frame took, and each stage of its physics steps, for the debug overlay and benchmarks.</summary>
public sealed class FrameStats
{
    private static readonly int StageCount = Enum.GetValues<FrameStage>().Length;
    private static readonly int PhysicsStageCount = Enum.GetValues<PhysicsStage>().Length;
    private readonly double[] milliseconds = new double[StageCount];
    private readonly double[] physicsMilliseconds = new double[PhysicsStageCount];
    private long stageStart;
    private long frameStart;

    public double this[FrameStage stage] => milliseconds[(int)stage];

    /// <summary>How long a stage of the physics took in the last frame, summed over its steps.</summary>
    public double this[PhysicsStage stage] => physicsMilliseconds[(int)stage];

    public double TotalMilliseconds
    {
        get
        {
            double total = 0;
            for (int i = 0; i < milliseconds.Length; i++) total += milliseconds[i];
            return total;
        }
    }

    public int PhysicsSteps { get; internal set; }

    /// <summary>
    /// The wall-clock time from the start of the frame before to the start of this one: the frame as the player
    /// lives it, with the host's own work and any wait for the display, whatever frame time the game was handed.
    /// </summary>
    public double RealFrameMilliseconds { get; private set; }

    /// <summary>Records the time of a stage the host runs itself after the frame, such as <see cref="FrameStage.Present"/>.</summary>
    public void RecordHostStage(FrameStage stage, double stageMilliseconds) => milliseconds[(int)stage] = stageMilliseconds;

    internal void Begin()
    {
        long now = Stopwatch.GetTimestamp();
        if (frameStart != 0) RealFrameMilliseconds = (now - frameStart) * 1000.0 / Stopwatch.Frequency;
        frameStart = now;
        stageStart = now;
    }

    internal void End(FrameStage stage)
    {
        long now = Stopwatch.GetTimestamp();
        // Multiplying by 1000.0 first avoids integer division: 20,000 ticks at 10,000,000 per
        // second give 2.0.
        milliseconds[(int)stage] = (now - stageStart) * 1000.0 / Stopwatch.Frequency;
        stageStart = now;
    }

    internal void ClearPhysicsStages() => Array.Clear(physicsMilliseconds);

    /// <summary>Adds the stage times of the step the scene's physics world has just taken; a scene without physics adds nothing.</summary>
    internal void AddPhysicsStep(PhysicsWorld? world)
    {
        if (world is null) return;
        for (int i = 0; i < physicsMilliseconds.Length; i++) physicsMilliseconds[i] += world.GetStageMilliseconds((PhysicsStage)i);
    }
}
