using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Game;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Driving;

namespace DeadlineDrive.Bench;

/// <summary>
/// The `loads` verb (`dotnet run -c Release --project bench/DeadlineDrive.Bench -- loads [SECONDS]`): how long a run
/// takes to load and whether it hitches afterwards. A load is timed from the request to the end of the scene's first
/// frame, the frame that puts the level in place. Cold loads, the first of a process with its JIT and first-use work,
/// each run in a fresh child process: from the level board (the player's way in, where the level files are read
/// already), from the home screen, from an empty scene, and the attract mode's load from the home screen. Then every
/// shipped level is loaded in this process and driven by the autopilot for SECONDS (60) of game time at 60 frames a
/// second, or until it is won, recording the slowest frame after the first, the frames over 50 ms, when the
/// navigation grid was done, the gen-2 collections of the load (the run's own full collection included) and of the
/// frames after it, and what those frames allocate: in the first <see cref="WarmUpSeconds"/>, while the grid is built
/// and the first zombies make what the process has not needed before, and after them, in steady play. Against the
/// load, raw Jitter2 takes the same level's static bodies: the floor of any load that has a world to drive on, so that
/// a slow machine shows as slow in both columns.
/// </summary>
public static class LoadsBenchmark
{
    public const string Verb = "loads";
    private const float FrameTime = 1f / 60f;
    private const float DriveSeconds = 60f;
    private const string ColdArgument = "--cold";
    private const double HitchMilliseconds = 50.0;
    private const float WarmUpSeconds = 5f;

    public static void Run(string[] args)
    {
        int at = Array.IndexOf(args, ColdArgument);
        if (at >= 0 && at + 2 < args.Length)
        {
            ColdLoad(args[at + 1], args[at + 2]);
            return;
        }
        float seconds = args.Length > 0 && float.TryParse(args[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out float s) ? s : DriveSeconds;

        Console.WriteLine("cold loads (each in a fresh process; from the request to the end of the first frame):");
        Console.WriteLine(ColdInChild(SceneNames.Menus, SceneNames.GameplayFromSelection));
        Console.WriteLine(ColdInChild(SceneNames.MainMenu, SceneNames.Gameplay));
        Console.WriteLine(ColdInChild("Empty", SceneNames.Gameplay));
        Console.WriteLine(ColdInChild(SceneNames.MainMenu, SceneNames.Attract));
        Console.WriteLine();
        DriveEveryLevel(seconds);
    }

    /// <summary>Runs in a child: starts on <paramref name="first"/>, then times one load of <paramref name="scene"/>.</summary>
    private static void ColdLoad(string first, string scene)
    {
        var host = NewHost(first);
        host.Runtime.Prefs.SetInt(PrefKeys.Level, 1);
        host.Runtime.Prefs.SetInt(PrefKeys.Vehicle, 1);
        host.RunFrames(3);
        var load = TimedLoad(host, scene);
        Console.WriteLine($"  {first} -> {scene}: {load.Milliseconds,7:0.0} ms (build {load.BuildMilliseconds:0.0} ms, first frame {load.FirstFrameMilliseconds:0.0} ms), gen-2 collections {load.Gen2}");
    }

    private static string ColdInChild(string first, string scene)
    {
        string self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under `dotnet DeadlineDrive.Bench.dll` the process is the dotnet host: hand it the assembly again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(LoadsBenchmark).Assembly.Location);
        foreach (string arg in new[] { Verb, ColdArgument, first, scene }) start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd().TrimEnd();
        child.WaitForExit();
        return child.ExitCode == 0 ? output : $"  {first} -> {scene}: the child process failed ({child.ExitCode})";
    }

    private static void DriveEveryLevel(float seconds)
    {
        Console.WriteLine($"every level, loaded warm and driven by the autopilot for {seconds:0} s of game time at 60 frames/s:");
        Console.WriteLine($"level  load ms  raw Jitter2 ms  driven s  slowest later frame ms (at s)  frames > {HitchMilliseconds:0} ms  median frame ms  grid done (s)  gen-2 load/steady  B/frame first {WarmUpSeconds:0} s  steady B/frame");
        var host = NewHost(SceneNames.MainMenu);
        host.RunFrames(3);
        var levels = LevelCatalog.Levels;
        double worstLoad = 0, worstFrame = 0;
        int steadyGen2 = 0;
        for (int number = 1; number <= levels.Count; number++)
        {
            if (levels[number - 1] is not { } data)
            {
                Console.WriteLine($"{number,5}  unavailable");
                continue;
            }
            double raw = RawJitterLoad.Milliseconds(data);
            host.Runtime.Prefs.SetInt(PrefKeys.Level, number);
            host.Runtime.Prefs.SetInt(PrefKeys.Vehicle, 1);
            var load = TimedLoad(host, SceneNames.Gameplay);
            Autopilot.TakeOver(HudCameraScript.instance!);
            var drive = Drive(host, seconds);
            worstLoad = Math.Max(worstLoad, load.Milliseconds);
            worstFrame = Math.Max(worstFrame, drive.Slowest);
            steadyGen2 += drive.Gen2;
            string grid = drive.GridAt < 0f ? "-" : drive.GridAt.ToString("0.00", CultureInfo.InvariantCulture);
            Console.WriteLine($"{number,5}  {load.Milliseconds,7:0.0}  {raw,14:0.0}  {drive.Driven,8:0.0}  {drive.Slowest,21:0.0} ({drive.SlowestAt,5:0.0})  {drive.Hitches,15}  {drive.Median,15:0.00}  {grid,13}  {load.Gen2,8}/{drive.Gen2,-8}  {drive.WarmUpBytesPerFrame,17:0}  {drive.BytesPerFrame,14:0}");
        }
        Console.WriteLine($"worst warm load {worstLoad:0.0} ms, slowest frame after a first frame {worstFrame:0.0} ms, gen-2 collections in steady play {steadyGen2}");
    }

    private static HeadlessHost NewHost(string first) =>
        new HeadlessHost(GameBuild.CreateBuildList(), new RuntimeOptions { Log = new DebugLog(TextWriter.Null) }, FrameTime).Start(first);

    private static LoadTime TimedLoad(HeadlessHost host, string scene)
    {
        int gen2 = GC.CollectionCount(2);
        long start = Stopwatch.GetTimestamp();
        host.Runtime.Scenes.Load(scene);
        long built = Stopwatch.GetTimestamp();
        host.RunFrame();
        long done = Stopwatch.GetTimestamp();
        return new LoadTime(Stopwatch.GetElapsedTime(start, done).TotalMilliseconds, Stopwatch.GetElapsedTime(start, built).TotalMilliseconds,
            Stopwatch.GetElapsedTime(built, done).TotalMilliseconds, GC.CollectionCount(2) - gen2);
    }

    /// <summary>
    /// Frames after the first, until the time is up or the level ends: the slowest (and when it came), those over
    /// 50 ms, the median, when the navigation grid was done, the gen-2 collections and the bytes the frames allocate,
    /// those of the warm-up apart.
    /// </summary>
    private static DriveFigures Drive(HeadlessHost host, float seconds)
    {
        var run = host.Scene;
        var navigation = run.FindSystem<NavigationSystem>();
        var times = new double[host.FramesFor(seconds)];
        double slowest = 0;
        int slowestFrame = 0, hitches = 0, driven = 0;
        float gridAt = -1f;
        int gen2 = GC.CollectionCount(2);
        int warmUpFrames = host.FramesFor(WarmUpSeconds);
        long allocated = GC.GetAllocatedBytesForCurrentThread(), warmedUp = allocated, afterFrame = allocated;
        for (; driven < times.Length; driven++)
        {
            if (driven == warmUpFrames) warmedUp = afterFrame;
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The frame that ends the level loads the results screen: a load, not a frame of the run.
            if (host.Scene != run) break;
            afterFrame = GC.GetAllocatedBytesForCurrentThread();
            times[driven] = milliseconds;
            if (milliseconds > HitchMilliseconds) hitches++;
            if (gridAt < 0f && navigation is { HasGrid: true }) gridAt = (driven + 2) * FrameTime;
            if (milliseconds <= slowest) continue;
            slowest = milliseconds;
            slowestFrame = driven;
        }
        // A run over within its warm-up has no steady play: its bytes are all the warm-up's.
        if (driven <= warmUpFrames) warmedUp = afterFrame;
        int collections = GC.CollectionCount(2) - gen2;
        Array.Sort(times, 0, driven);
        return new DriveFigures(slowest, (slowestFrame + 2) * FrameTime, hitches, times[driven / 2], gridAt, driven * FrameTime, collections,
            (warmedUp - allocated) / (double)Math.Max(Math.Min(driven, warmUpFrames), 1), (afterFrame - warmedUp) / (double)Math.Max(driven - warmUpFrames, 1));
    }

    private readonly record struct LoadTime(double Milliseconds, double BuildMilliseconds, double FirstFrameMilliseconds, int Gen2);

    private readonly record struct DriveFigures(double Slowest, float SlowestAt, int Hitches, double Median, float GridAt, float Driven, int Gen2, double WarmUpBytesPerFrame, double BytesPerFrame);
}
