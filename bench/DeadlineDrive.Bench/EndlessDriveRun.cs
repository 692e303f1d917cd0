using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.World.Endless;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Bench;

/// <summary>
/// <c>endless [MINUTES]</c> (60 by default): the endless drive runs headless for that many minutes of game time with
/// the tank and the health topped up and the speed held at its start every frame, so the run never ends and the last
/// minute drives as the first did. For the first minute and the last it prints
/// the most objects alive at once (sampled each second), the spawns still on the street at its end, the time and the bytes allocated per frame, beside the same figures for an empty scene in the
/// same process (the engine's own cost). A flat run shows the same figures at both ends.
/// </summary>
internal static class EndlessDriveRun
{
    private const float FrameTime = 1f / 60f;
    private const float StartSpeed = 10f;

    public static void Run(string[] args)
    {
        int minutes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 60;
        var baseline = Measure(Start("Empty"), 1, keepAlive: false)[0];
        var host = Start(SceneNames.EndlessDrive);
        var figures = Measure(host, minutes, keepAlive: true);
        var player = host.Scene.Find("Player")!.GetComponent<GVNPlayer>()!;
        Console.WriteLine("                   most objects  spawned  ms/frame  bytes/frame");
        Print("empty scene", baseline);
        Print("endless, minute 1", figures[0]);
        Print(string.Create(CultureInfo.InvariantCulture, $"endless, minute {minutes}"), figures[^1]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"distance driven: {player.Transform.Position.Z:0} m, speed {player.speed:0.0}, score {host.Scene.Find(EndlessDriveScene.ControllerName)!.GetComponent<GVNGameController>()!.score}"));
    }

    private static HeadlessHost Start(string scene)
    {
        var options = new RuntimeOptions { Prefs = new PreferencesStore(), Log = new DebugLog(TextWriter.Null), FaultPolicy = FaultPolicy.LogAndContinue };
        return new HeadlessHost(GameBuild.CreateBuildList(), options, FrameTime).Start(scene);
    }

    private static List<Minute> Measure(HeadlessHost host, int minutes, bool keepAlive)
    {
        int framesPerMinute = host.FramesFor(60f);
        var results = new List<Minute>();
        host.RunFrame();
        var player = keepAlive ? host.Scene.Find("Player")!.GetComponent<GVNPlayer>() : null;
        var controller = keepAlive ? host.Scene.Find(EndlessDriveScene.ControllerName)!.GetComponent<GVNGameController>() : null;
        for (int minute = 1; minute <= minutes; minute++)
        {
            bool measured = minute == 1 || minute == minutes;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            int most = 0;
            for (int frame = 0; frame < framesPerMinute; frame++)
            {
                // Counting walks the scene; once a second is enough to catch the busiest moment of the minute.
                if (measured && frame % 60 == 0) most = Math.Max(most, host.Scene.ObjectCount);
                if (player is not null)
                {
                    player.fuel = player.fuelMax;
                    player.health = player.healthMax;
                    player.speed = StartSpeed;
                }
                host.RunFrame();
            }
            if (!measured) continue;
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / framesPerMinute;
            double perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)framesPerMinute;
            if (controller is { IsGameOver: true }) throw new InvalidOperationException("The run ended; the figures would be of the game-over screen.");
            results.Add(new Minute(most, controller?.SpawnedCount ?? 0, ms, perFrame));
        }
        return results;
    }

    private static void Print(string label, Minute m) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label,-18} {m.Objects,13} {m.Spawned,8} {m.Milliseconds,9:0.000} {m.Bytes,12:0}"));

    private readonly record struct Minute(int Objects, int Spawned, double Milliseconds, double Bytes);
}
