using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Replays;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Replays;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Driving;

namespace DeadlineDrive.Game.Tests.Progress.Replays;

/// <summary>What a run or its playback ended with: the fingerprint of its last frame and the outcome keys.</summary>
internal sealed record RunEnd(ulong Fingerprint, string GameOver, int Earning, int Time, float RunTime);

/// <summary>
/// Runs of the real game's build, recorded and played back: the autopilot drives through the input (it holds the
/// named axes as a player's keys would), so that what it did is on the tape and a playback without it does the same.
/// </summary>
internal static class ReplayRun
{
    /// <summary>Presses Enter on the objective screen (as the UI has settled), then drives with the autopilot through the named axes.</summary>
    private sealed class AutopilotKeys(Runtime runtime) : IInputDevice
    {
        private Autopilot? pilot;
        private int runFrames;

        public void Poll(InputState state)
        {
            // Another test's run controller may linger in the static field: only this runtime's counts.
            var hud = HudCameraScript.instance is { } live && live.Runtime == runtime && live.Loader is not null ? live : null;
            if (hud is not null) runFrames++;
            state.SetKey(Key.Enter, runFrames == 10);
            // Held axes before the objective screen is gone would move its selection off the OK button.
            if (pilot is null && hud?.ObjectivePanel?.ActiveSelf == false && hud.Loader?.GetComponent<VehicleController>() is { } vehicle) pilot = new Autopilot(LevelCatalog.Levels[hud.levelpref - 1]!, vehicle);
            if (pilot is null) return;
            var command = pilot.Read(runtime);
            state.HoldAxis("Vertical", command.Throttle);
            state.HoldAxis("Horizontal", command.Steer);
            state.SetKey(Key.Space, command.Handbrake);
        }
    }

    /// <summary>Level <paramref name="level"/> driven by the autopilot until the run ends or <paramref name="seconds"/> pass; the replay and how it ended.</summary>
    public static (Replay Replay, RunEnd End) Record(int level, float seconds, PreferencesStore? prefs = null)
    {
        prefs ??= new PreferencesStore();
        prefs.SetInt(PrefKeys.Level, level);
        prefs.SetInt(PrefKeys.Vehicle, 1);
        var devices = new List<IInputDevice>();
        var host = new HeadlessHost(GameBuild.CreateBuildList(), new RuntimeOptions { Prefs = prefs, InputDevices = devices, Seed = 5 });
        devices.Add(new AutopilotKeys(host.Runtime));
        host.Start(SceneNames.MainMenu);
        host.RunFrames(20);
        host.Runtime.Scenes.Load(SceneNames.Gameplay);
        host.RunFrame();
        var recorded = host.Runtime.Replays.Recorder!;
        int frames = host.FramesFor(seconds);
        for (int i = 0; i < frames && host.Runtime.Replays.Recorder == recorded; i++) host.RunFrame();
        // A run left before its end is a run too: leaving ends its recording.
        if (host.Runtime.Replays.Recorder == recorded) host.Runtime.Scenes.Load(SceneNames.Menus);
        var replay = RunReplays.Last!;
        return (replay, new RunEnd(replay.Fingerprint, prefs.GetString(PrefKeys.GameOver), prefs.GetInt(PrefKeys.Earning), prefs.GetInt(PrefKeys.Time), prefs.GetFloat(PrefKeys.RunTime)));
    }

    /// <summary>Plays <paramref name="replay"/> in a runtime of its own, on a store of its own, to its end.</summary>
    public static (RunEnd End, ReplayPlayer Player, PreferencesStore Prefs) Play(Replay replay)
    {
        var prefs = new PreferencesStore();
        prefs.SetInt(PrefKeys.Level, replay.Parameters[RunReplays.LevelParameter]);
        prefs.SetInt(PrefKeys.Vehicle, replay.Parameters[RunReplays.VehicleParameter]);
        var host = new HeadlessHost(GameBuild.CreateBuildList(), new RuntimeOptions { Prefs = prefs, Seed = 99 });
        host.Runtime.Replays.Play(replay);
        host.Start(replay.Scene);
        var player = host.Runtime.Replays.Player!;
        while (!player.Finished) host.RunFrame();
        host.RunFrame();
        return (new RunEnd(player.Fingerprint, prefs.GetString(PrefKeys.GameOver), prefs.GetInt(PrefKeys.Earning), prefs.GetInt(PrefKeys.Time), prefs.GetFloat(PrefKeys.RunTime)), player, prefs);
    }
}
