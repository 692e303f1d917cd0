using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Replays;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Replays;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Bench;

/// <summary>
/// <c>replays [SECONDS]</c> (40 by default): level 1 driven by the same keys three times in one process: a plain run
/// that records nothing, the same run recorded, and the recording played back. For each it prints the median and mean
/// frame and the bytes allocated per frame over the driving; then the bytes the recording took per frame on disk, and
/// the cost of the tape alone: writing and reading one frame's record, timed over many frames.
/// </summary>
internal static class ReplayCostRun
{
    private const float FrameTime = 1f / 60f;
    private const string Plain = "Plain run";

    private static float Driven;

    /// <summary>Enter on the objective screen, then full throttle, steering left and right in turns of a second and a half.</summary>
    private sealed class Driver : IInputDevice
    {
        public int Frame;

        public void Poll(InputState state)
        {
            Frame++;
            state.SetKey(Key.Enter, Frame == 30);
            bool driving = Frame > 40;
            state.SetKey(Key.W, driving);
            int turn = Frame / 90 % 4;
            state.SetKey(Key.A, driving && turn == 1);
            state.SetKey(Key.D, driving && turn == 3);
        }
    }

    public static void Run(string[] args)
    {
        float seconds = args.Length > 0 ? float.Parse(args[0], CultureInfo.InvariantCulture) : 40f;
        int frames = (int)(seconds / FrameTime);

        // The first run of the process pays for what is made once (caches, code); it is not counted.
        Drive(Plain, frames, out _);
        var plain = Drive(Plain, frames, out _);
        float plainDriven = Driven;
        var recording = Drive(SceneNames.Gameplay, frames, out var replay);
        var playback = Play(replay!);

        Console.WriteLine("                 median ms  mean ms  bytes/frame");
        Print("plain frame", plain);
        Print("recording", recording);
        Print("playback", playback);
        int fileBytes = ReplayFile.ToBytes(replay!).Length;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"replay: {replay!.FrameCount} frames, tape {replay.TapeLength} bytes ({replay.TapeLength / (double)replay.FrameCount:0.00} a frame), file {fileBytes} bytes ({fileBytes / (double)replay.FrameCount:0.00} a frame, poses included)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seconds driven: plain {plainDriven:0.0}, recorded {Driven:0.0}"));
        TapeAlone(replay);
    }

    private static HeadlessHost Host(PreferencesStore prefs, IInputDevice[] devices)
    {
        var build = GameBuild.CreateBuildList().Add(static scene => GameplayScene.Build(scene, 1), Plain);
        var options = new RuntimeOptions { Prefs = prefs, InputDevices = devices, Log = new DebugLog(TextWriter.Null), FaultPolicy = FaultPolicy.LogAndContinue };
        return new HeadlessHost(build, options, FrameTime);
    }

    private static Figures Drive(string scene, int frames, out Replay? replay)
    {
        var prefs = new PreferencesStore();
        prefs.SetInt(PrefKeys.Level, 1);
        prefs.SetInt(PrefKeys.Vehicle, 1);
        var driver = new Driver();
        var host = Host(prefs, [driver]);
        host.Start("Empty");
        host.Runtime.Scenes.Load(scene);
        var figures = Measure(host, frames, () => false);
        Driven = RunClock.instance?.Seconds ?? 0f;
        host.Runtime.Scenes.Load("Empty");
        replay = scene == Plain ? null : RunReplays.Last;
        return figures;
    }

    private static Figures Play(Replay replay)
    {
        var prefs = new PreferencesStore();
        prefs.SetInt(PrefKeys.Level, 1);
        prefs.SetInt(PrefKeys.Vehicle, 1);
        var host = Host(prefs, []);
        host.Runtime.Replays.Play(replay);
        host.Start(replay.Scene);
        var player = host.Runtime.Replays.Player!;
        // One frame more than the tape holds: the frame that finds the tape at its end ends the playback.
        var figures = Measure(host, replay.FrameCount + 1, () => player.Finished);
        if (!player.MatchesRecording) Console.WriteLine("warning: the playback did not end where the recording did");
        return figures;
    }

    /// <summary>Times every frame after the first second (the load and the objective screen), with the bytes allocated over them.</summary>
    private static Figures Measure(HeadlessHost host, int frames, Func<bool> over)
    {
        const int Settle = 60;
        var times = new List<double>(frames);
        long bytes = 0;
        for (int frame = 0; frame < frames && !over(); frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame < Settle) continue;
            times.Add(ms);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        times.Sort();
        return new Figures(times[times.Count / 2], times.Average(), bytes / (double)times.Count);
    }

    /// <summary>The tape's own cost per frame: a record written from a live input, and read back into it.</summary>
    private static void TapeAlone(Replay replay)
    {
        const int Rounds = 200_000;
        var input = new InputState();
        var last = new InputTape.State(replay.Axes.Length);
        var buffer = new byte[InputTape.MaxFrameBytes];
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Rounds; i++)
        {
            input.SetKey(Key.W, (i & 64) != 0);
            InputTape.Write(buffer, FrameTime, input, replay.Axes, replay.Buttons, last);
        }
        double writeNs = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1e6 / Rounds;

        var state = new InputTape.State(replay.Axes.Length);
        start = Stopwatch.GetTimestamp();
        int played = 0;
        for (int i = 0; i < Rounds; i++)
        {
            int offset = 0;
            for (int frame = 0; frame < replay.FrameCount && played < Rounds; frame++, played++)
            {
                offset = InputTape.Read(replay.Tape.AsSpan(0, replay.TapeLength), offset, state, replay.Buttons.Length);
                InputTape.Apply(state, input, replay.Axes, replay.Buttons);
            }
            if (played >= Rounds) break;
        }
        double readNs = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1e6 / played;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tape alone: write {writeNs:0} ns a frame, read and apply {readNs:0} ns a frame"));
    }

    private static void Print(string label, Figures f) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label,-16} {f.MedianMs,10:0.000} {f.MeanMs,8:0.000} {f.Bytes,12:0.0}"));

    private readonly record struct Figures(double MedianMs, double MeanMs, double Bytes);
}
