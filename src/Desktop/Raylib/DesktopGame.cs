using System.Diagnostics;
using DeadlineDrive.Desktop.Logging;
using DeadlineDrive.Desktop.Raylib.Input;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Desktop.Raylib.Ui;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game;
using DeadlineDrive.Game.Menus.Settings;
using DeadlineDrive.Game.Progress;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// The game in its window: the runtime with raylib's renderer, sound, input and platform, started in its first
/// scene. <see cref="RunFrame"/> runs, draws and shows one frame and then handles the host's own keys: F3 shows the
/// debug overlay, F12 saves a screenshot to the pictures folder, F11 and Alt+Enter switch fullscreen. The window
/// follows the player's video settings from the frame after they change. Disposing it remembers the window's place,
/// saves the stores and closes the window.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    /// <summary>The exit code when no window can be opened.</summary>
    public const int NoWindowExitCode = 3;

    private readonly RaylibRenderer renderer;
    private readonly RaylibAudio? audio;
    private readonly DesktopPlatform platform;
    private readonly RunLogFile? logFile;
    private readonly RaylibInput input;
    private readonly WindowSettings window;
    private bool disposed;

    private DesktopGame(Runtime runtime, RaylibRenderer renderer, RaylibAudio? audio, DesktopPlatform platform, RunLogFile? logFile, RaylibInput input, bool scripted)
    {
        Runtime = runtime;
        this.renderer = renderer;
        this.audio = audio;
        this.platform = platform;
        this.logFile = logFile;
        this.input = input;
        // A script is the only player of a scripted run: the desktop's focus moving elsewhere must not pause it.
        window = new WindowSettings(runtime, followFocus: !scripted);
        window.RestorePlace();
        window.Update();
    }

    public Runtime Runtime { get; }

    /// <summary>The player closed the window or the game asked to quit.</summary>
    public bool ShouldClose => WindowShouldClose() || platform.QuitRequested || Runtime.QuitRequested;

    /// <summary>Mesh draws of the last frame (benchmarks and the overlay).</summary>
    public int DrawCalls => renderer.DrawCalls;

    public bool ShadowsEnabled => renderer.ShadowsEnabled;

    internal DebugOverlay Overlay => renderer.Overlay;

    /// <summary>The last frame's draw calls, instanced batches and culled renderers.</summary>
    internal RenderCounts RenderCounts => renderer.Counts;

    /// <summary>Counts the labels encoded for drawing, so that a test can tell a frame in which a text changed.</summary>
    internal int TextEncodings => renderer.TextEncodings;

    /// <summary>
    /// Opens the window and starts the game in <paramref name="options"/>' scene (the build's first when none), with
    /// the game's own build list unless another is given. A scripted game also takes input from a
    /// <see cref="ScriptedInput"/>, after the player's devices. When no window can be had it writes what is missing to
    /// <paramref name="errors"/> and returns null; the caller exits with <see cref="NoWindowExitCode"/>.
    /// </summary>
    public static DesktopGame? Open(LaunchOptions options, TextWriter errors, BuildList? buildList = null, bool scripted = false)
    {
        RaylibLog.Install(errors);
        var missing = DisplayProbe.OpenOrSayWhy(Environment.GetEnvironmentVariable, NativeWindow.Open);
        if (missing is not null)
        {
            errors.WriteLine($"deadline-drive: cannot open a window: {LogText.Escape(missing)}. Run it with --headless to play without a window.");
            return null;
        }

        var log = new DebugLog(errors);
        var prefsPath = options.PrefsPath ?? PreferencesStore.DefaultPath();
        var logFile = RunLogFile.Start(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefsPath))!, "logs"), log);
        RaylibRenderer? renderer = null;
        RaylibAudio? audio = null;
        try
        {
            renderer = new RaylibRenderer(shadows: true);
            audio = RaylibAudio.Open(log);
            var platform = new DesktopPlatform(log);
            var input = new RaylibInput();
            var runtime = new Runtime(buildList ?? GameBuild.CreateBuildList(), new RuntimeOptions
            {
                Log = log,
                Prefs = new PreferencesStore(prefsPath, log, PrefKeys.Schema),
                Settings = GameSettings.Open(GameSettings.PathFor(options.SettingsPath, options.PrefsPath), log),
                Renderer = renderer,
                Audio = audio,
                Platform = platform,
                InputDevices = scripted ? [input, new ScriptedInput()] : [input],
                Seed = options.Seed,
                FaultPolicy = FaultPolicy.LogAndContinue,
            });
            GameSettings.Apply(runtime);
            var game = new DesktopGame(runtime, renderer, audio, platform, logFile, input, scripted);
            runtime.Start(options.Scene);
            return game;
        }
        catch
        {
            renderer?.Dispose();
            audio?.Dispose();
            logFile?.Dispose();
            NativeWindow.Close();
            throw;
        }
    }

    /// <summary>Runs one frame of <paramref name="seconds"/>, shows it, and handles the host's keys.</summary>
    [HotPath]
    public void RunFrame(float seconds)
    {
        window.Update();
        input.UiScale = Runtime.Video.UiScale;
        Runtime.RunFrame(seconds);
        audio?.Update();
        long presenting = Stopwatch.GetTimestamp();
        renderer.Present();
        Runtime.Stats.RecordHostStage(FrameStage.Present, Stopwatch.GetElapsedTime(presenting).TotalMilliseconds);
        HandleHostKeys();
    }

    /// <summary>Writes the game as it is now to a PNG file at <paramref name="path"/>, making its folder when needed.</summary>
    public void SaveScreenshot(string path) => Screenshot.Save(renderer, Runtime, path);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        window.RememberPlace();
        Runtime.Shutdown();
        renderer.Dispose();
        audio?.Dispose();
        logFile?.Dispose();
        NativeWindow.Close();
    }

    [HotPath]
    private void HandleHostKeys()
    {
        // Through the engine's input, so that a scenario's "press F3" shows the panel as the player's key does.
        if (Runtime.Input.GetKeyDown(Key.F3)) Overlay.Toggle();
        if (NativeWindow.FullscreenAsked()) window.ToggleFullscreen();
        if (IsKeyPressed(Raylib_cs.KeyboardKey.F12)) SaveScreenshotToPictures();
    }

    private void SaveScreenshotToPictures()
    {
        var path = Screenshot.NextPicturePath(DateTime.Now);
        try
        {
            SaveScreenshot(path);
            Runtime.Log.Info($"screenshot saved to {path}");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"the screenshot could not be saved: {fault.Message}");
        }
    }
}
