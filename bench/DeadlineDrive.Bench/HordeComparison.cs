using System.Diagnostics;
using System.Globalization;

namespace DeadlineDrive.Bench;

/// <summary>
/// <c>dotnet run -c Release --project bench/DeadlineDrive.Bench -- horde [frames] [settle]</c>: the horde benchmark's two
/// sides stepped in turn in one process, one engine frame then one raw Jitter2 step, so that both see the same machine
/// at the same moment. Each horde first gets <c>settle</c> more frames (default 1500, half a minute of game time) so that
/// the far rings reach the vehicle and the crowd has formed; then <c>frames</c> (default 300) are timed on each side,
/// and as many engine frames once more on their own, since a raw step in between leaves the engine's data out of cache.
/// </summary>
public static class HordeComparison
{
    private static readonly int[] Hordes = [50, 200, 500];

    public static void Run(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
        int settle = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1500;
        Console.WriteLine("zombies | engine median, mean ms | raw median, mean ms | engine/raw | engine alone median ms | engine bytes/frame");
        foreach (int zombies in Hordes)
        {
            var bench = new ZombieHordeBenchmark { Zombies = zombies };
            bench.Setup();
            for (int i = 0; i < settle; i++)
            {
                bench.EngineFrame();
                bench.RawJitter();
            }
            Action engineFrame = bench.EngineFrame, rawStep = bench.RawJitter;
            var engine = new double[frames];
            var raw = new double[frames];
            var alone = new double[frames];
            long allocated = 0;
            for (int i = 0; i < frames; i++)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                engine[i] = Time(engineFrame);
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                raw[i] = Time(rawStep);
            }
            for (int i = 0; i < frames; i++) alone[i] = Time(engineFrame);
            bench.Cleanup();
            double engineMedian = Median(engine);
            double rawMedian = Median(raw);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{zombies,7} | {engineMedian,8:F2} {engine.Average(),8:F2} | {rawMedian,8:F2} {raw.Average(),8:F2} | {engineMedian / rawMedian,6:F2}x | {Median(alone),8:F2} | {allocated / frames,8}"));
        }
    }

    private static double Time(Action step)
    {
        long start = Stopwatch.GetTimestamp();
        step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
