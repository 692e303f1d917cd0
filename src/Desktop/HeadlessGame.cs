using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game;
using DeadlineDrive.Game.Menus.Settings;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Desktop;

/// <summary>
/// The game without a window: no renderer, no sound, links and quitting only logged. It runs the script and exits
/// with its code, or without one runs frames until the game quits or is stopped. The store is saved on the way out.
/// </summary>
internal static class HeadlessGame
{
    public static int Run(LaunchOptions options, Script? script, TextWriter output, TextWriter errors)
    {
        var log = new DebugLog(errors);
        var prefs = new PreferencesStore(options.PrefsPath ?? PreferencesStore.DefaultPath(), log, PrefKeys.Schema);
        var settings = GameSettings.Open(GameSettings.PathFor(options.SettingsPath, options.PrefsPath), log);
        IInputDevice[] devices = script is null ? [] : [new ScriptedInput()];
        var host = new HeadlessHost(
            GameBuild.CreateBuildList(),
            new RuntimeOptions { Log = log, Prefs = prefs, Settings = settings, InputDevices = devices, Seed = options.Seed, FaultPolicy = FaultPolicy.LogAndContinue },
            options.FrameTime ?? HeadlessHost.DefaultFrameTime);
        using var stop = new StopSignal();
        try
        {
            GameSettings.Apply(host.Runtime);
            host.Start(options.Scene);
            if (script is not null) return ScriptRunner.Run(script, new HeadlessScriptDriver(host), output, stop.Token);
            while (!host.Runtime.QuitRequested && !stop.Requested) host.RunFrame();
            return stop.Requested ? ScriptExit.Interrupted : 0;
        }
        finally
        {
            host.Shutdown();
        }
    }
}
