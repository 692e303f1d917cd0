using System.Globalization;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Replays;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Replays;

namespace DeadlineDrive.Desktop;

/// <summary>
/// <c>--replay FILE</c>: the recorded run, played back frame for frame on a store in memory that holds only its
/// level and vehicle, so that watching it can change nothing of the player's. Headless, it runs the run to its end
/// and the results screen's first frame, and prints the fingerprint of the run's last frame and its outcome.
/// </summary>
internal static class ReplayPlayback
{
    public const int Matched = 0;
    public const int Diverged = 1;

    /// <summary>A store for watching <paramref name="replay"/>: empty but for the run's level and vehicle.</summary>
    public static PreferencesStore StoreFor(Replay replay)
    {
        var prefs = new PreferencesStore();
        prefs.SetInt(PrefKeys.Level, replay.Parameters[RunReplays.LevelParameter]);
        prefs.SetInt(PrefKeys.Vehicle, replay.Parameters[RunReplays.VehicleParameter]);
        return prefs;
    }

    public static int RunHeadless(LaunchOptions options, Replay replay, TextWriter output, TextWriter errors)
    {
        var host = new HeadlessHost(
            GameBuild.CreateBuildList(),
            new RuntimeOptions { Log = new DebugLog(errors), Prefs = StoreFor(replay), FaultPolicy = FaultPolicy.LogAndContinue },
            options.FrameTime ?? HeadlessHost.DefaultFrameTime);
        using var stop = new StopSignal();
        var runtime = host.Runtime;
        runtime.Replays.Play(replay);
        host.Start(replay.Scene);
        var player = runtime.Replays.Player!;
        while (!player.Finished && !stop.Requested && !runtime.QuitRequested) host.RunFrame();
        if (stop.Requested) return ScriptExit.Interrupted;
        host.RunFrame();
        output.WriteLine(Summary(player, runtime));
        return player.MatchesRecording ? Matched : Diverged;
    }

    /// <summary>"fingerprint 0123456789abcdef (as recorded) after 5400 frames; outcome LevelComplete, earning 350, time 42, run 1:23.4".</summary>
    public static string Summary(ReplayPlayer player, Runtime runtime)
    {
        var prefs = runtime.Prefs;
        string fingerprint = player.Fingerprint.ToString("x16", CultureInfo.InvariantCulture);
        string verdict = player.MatchesRecording ? "as recorded" : "the recording ended at " + player.Replay.Fingerprint.ToString("x16", CultureInfo.InvariantCulture);
        string outcome = prefs.GetString(PrefKeys.GameOver);
        return $"fingerprint {fingerprint} ({verdict}) after {player.Frame.ToString(CultureInfo.InvariantCulture)} frames; "
            + $"outcome {(outcome.Length > 0 ? outcome : "none")}, earning {prefs.GetInt(PrefKeys.Earning).ToString(CultureInfo.InvariantCulture)}, "
            + $"time {prefs.GetInt(PrefKeys.Time).ToString(CultureInfo.InvariantCulture)}, run {PersonalBests.Format(prefs.GetFloat(PrefKeys.RunTime))}";
    }
}
