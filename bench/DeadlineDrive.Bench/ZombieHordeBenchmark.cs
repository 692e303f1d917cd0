using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Bench;

/// <summary>
/// A frame of level 1 with a horde round the vehicle (<see cref="HordeScene"/>), once it has gathered, against raw
/// Jitter2 stepping exactly the engine's bodies (<see cref="RawMirror"/>). One engine frame is one physics step and
/// every component hook. The two take turns in one process, a frame each, so that both meet the same machine (other
/// work on it slows both alike): the figures are medians over many turns, the engine's frame split into its stages,
/// with the contacts each world keeps and what each allocates per frame.
/// Run with <c>dotnet run -c Release --project bench/DeadlineDrive.Bench -- horde [counts...]</c>.
/// </summary>
internal static class ZombieHordeBenchmark
{
    private static readonly int[] DefaultCounts = [50, 200, 500];

    /// <summary>25 s of game time: the farthest zombies walk in from 33 m and the crowd settles.</summary>
    private const int GatheringFrames = 1250;

    private const int WarmupTurns = 50;
    private const int Turns = 400;

    public static void Run(ReadOnlySpan<string> args)
    {
        var counts = new List<int>();
        foreach (var arg in args) counts.Add(int.Parse(arg, CultureInfo.InvariantCulture));
        if (counts.Count == 0) counts.AddRange(DefaultCounts);
        Console.WriteLine("zombies |  ours ms   raw ms  ours/raw | jitter  sync  triggers  callbacks  step hooks  frame hooks | contacts ours  raw | bytes/frame ours  raw");
        double first = 0, last = 0;
        for (int i = 0; i < counts.Count; i++)
        {
            last = Measure(counts[i]);
            if (i == 0) first = last;
        }
        if (counts.Count > 1)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"from {counts[0]} to {counts[^1]} zombies the engine's frame grows {last / first:0.0}x"));
        }
    }

    private static double Measure(int zombies)
    {
        var host = new HeadlessHost(HordeScene.Build(zombies), frameTime: GameClock.PhysicsStep).Start();
        host.RunFrames(GatheringFrames);
        var physics = host.Scene.GetSystem<PhysicsWorld>();
        using var mirror = new RawMirror(physics);
        for (int i = 0; i < WarmupTurns; i++)
        {
            host.RunFrame();
            mirror.Sync();
            mirror.Step();
        }

        var ours = new double[Turns];
        var raw = new double[Turns];
        var stages = new StageTimes(Turns);
        long oursBytes = 0, rawBytes = 0;
        Action frame = host.RunFrame, step = mirror.Step;
        for (int turn = 0; turn < Turns; turn++)
        {
            // Each side goes first in every other turn, so that neither always finds the caches warm from the other.
            if (turn % 2 == 0) ours[turn] = Time(frame, ref oursBytes);
            mirror.Sync();
            raw[turn] = Time(step, ref rawBytes);
            if (turn % 2 == 1) ours[turn] = Time(frame, ref oursBytes);
            stages.Record(turn, host.Runtime.Stats, physics);
        }

        double oursMedian = Median(ours), rawMedian = Median(raw);
        int walking = host.Scene.FindAllWithTag(ZombieTemplates.BodyTag).Count;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{walking,7} | {oursMedian,8:0.00} {rawMedian,8:0.00} {oursMedian / rawMedian,8:0.00}x | {stages.Summary()} | {physics.Jitter.RawData.ActiveContacts.Length,13} {mirror.ContactCount,4} | {oursBytes / Turns,16} {rawBytes / Turns,4}"));
        host.Shutdown();
        return oursMedian;
    }

    private static double Time(Action work, ref long allocated)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        work();
        double elapsed = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        return elapsed;
    }

    internal static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) * 0.5;
    }
}
