/*
 * Times a frame as back-to-back laps: Begin sets the mark, and End charges the time since that
 * mark to its stage, then moves it.
 */
using System.Diagnostics;

namespace DeadlineDrive.Engine.Hosting;

/// <summary>How long each stage of the last frame took, for the debug overlay and benchmarks.</summary>
public sealed class FrameStats
{
    private static readonly int StageCount = Enum.GetValues<FrameStage>().Length;
    /// <summary>
    /// A stage that End skips keeps its earlier time, which still counts in the total.
    /// </summary>
    private readonly double[] milliseconds = new double[StageCount];
    private long stageStart;

    public double this[FrameStage stage] => milliseconds[(int)stage];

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

    internal void Begin() => stageStart = Stopwatch.GetTimestamp();

    internal void End(FrameStage stage)
    {
        long now = Stopwatch.GetTimestamp();
        // Multiplying by 1000.0 first avoids integer division: 20,000 ticks at 10,000,000 per
        // second give 2.0.
        milliseconds[(int)stage] = (now - stageStart) * 1000.0 / Stopwatch.Frequency;
        stageStart = now;
    }
}
