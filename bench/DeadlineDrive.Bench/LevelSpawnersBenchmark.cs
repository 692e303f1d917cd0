using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Bench;

/// <summary>
/// Level 1 with its spawners left running (they have no cap) for ten minutes of game time, headless at 60 frames a
/// second, the vehicle circling near the start: each minute, the median frame and its stages, and how many zombies
/// walk. The horde grows for as long as the level runs; the frame should not grow with it.
/// Run with <c>dotnet run -c Release --project bench/DeadlineDrive.Bench -- spawners [minutes]</c>.
/// </summary>
internal static class LevelSpawnersBenchmark
{
    private const int DefaultMinutes = 10;
    private const float WarmupSeconds = 60f;

    public static void Run(ReadOnlySpan<string> args)
    {
        int minutes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : DefaultMinutes;
        // A minute of a throwaway run first, so that the first measured minute is the game's and not the JIT's.
        var warmup = new HeadlessHost(HordeScene.Build(0)).Start();
        warmup.RunSeconds(WarmupSeconds);
        warmup.Shutdown();
        var host = new HeadlessHost(HordeScene.Build(0)).Start();
        var physics = host.Scene.GetSystem<PhysicsWorld>();
        int framesPerMinute = host.FramesFor(60f);
        var frames = new double[framesPerMinute];
        var stages = new StageTimes(framesPerMinute);
        Console.WriteLine("minute | zombies | median ms | jitter  sync  triggers  callbacks  step hooks  frame hooks");
        double first = 0, last = 0;
        for (int minute = 1; minute <= minutes; minute++)
        {
            for (int frame = 0; frame < framesPerMinute; frame++)
            {
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                frames[frame] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
                stages.Record(frame, host.Runtime.Stats, physics);
            }
            double median = ZombieHordeBenchmark.Median(frames);
            if (minute == 1) first = median;
            last = median;
            int zombies = host.Scene.FindAllWithTag(ZombieTemplates.BodyTag).Count;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{minute,6} | {zombies,7} | {median,9:0.00} | {stages.Summary()}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"last minute's median frame / first minute's: {last / first:0.00}x"));
        host.Shutdown();
    }
}
