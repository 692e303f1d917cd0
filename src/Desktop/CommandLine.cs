using DeadlineDrive.Desktop.Raylib;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game;
using DeadlineDrive.Game.Shared.Data;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Desktop;

/// <summary>
/// <c>deadline-drive [--headless] [--prefs FILE] [--settings FILE] [--scene NAME] [--seed N] [--script FILE] [--frame-time S]</c>, or
/// <c>deadline-drive --write-icons DIR</c> for the package.
/// Everything that can be checked before the game starts is checked here, so that a bad flag, an unknown scene, a
/// preferences path that is no file, a malformed script or a damaged vehicle catalogue ends with exit code 2 and a
/// message that names it, before a window opens.
/// </summary>
internal static class CommandLine
{
    public const int UsageError = 2;

    /// <summary>A data file the game cannot run without is damaged or missing.</summary>
    public const int DataError = 2;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        LaunchOptions? options;
        Script? script;
        try
        {
            options = LaunchOptionsParser.Parse(args);
            if (options is null)
            {
                output.WriteLine(LaunchOptionsParser.Help);
                return 0;
            }
            if (options.IconFolder is { } icons) return WriteIcons(icons, output, errors);
            CheckScene(options.Scene);
            CheckStore("--prefs", options.PrefsPath);
            CheckStore("--settings", options.SettingsPath);
            script = options.ScriptPath is { } path ? ReadScript(path) : null;
        }
        catch (UsageException usage)
        {
            errors.WriteLine($"deadline-drive: {LogText.Escape(usage.Message)}");
            errors.WriteLine($"usage: {LaunchOptionsParser.Usage}  (--help for more)");
            return UsageError;
        }
        catch (ScriptException malformed)
        {
            // Script messages all go to the output, whether the line failed to read or failed to run.
            output.WriteLine(LogText.Escape(malformed.Message));
            return malformed.ExitCode;
        }
        if (DamagedData() is { } damaged)
        {
            errors.WriteLine($"deadline-drive: {damaged}");
            return DataError;
        }
        return options.Headless ? HeadlessGame.Run(options, script, output, errors) : DesktopHost.Run(options, script, output, errors);
    }

    /// <summary>
    /// The vehicle catalogue is read here, before anything starts: the main menu, the garage and every run build the
    /// vehicles, and there is no game without them to fall back to, so a damaged file is one line and an exit rather
    /// than a stack trace halfway into a scene.
    /// </summary>
    private static string? DamagedData()
    {
        try
        {
            _ = VehicleCatalog.All;
            return null;
        }
        catch (DataFormatException damaged)
        {
            return damaged.Message;
        }
    }

    /// <summary>The package's icons; a folder that cannot be made or written to is named with the reason, and exits with 1.</summary>
    private static int WriteIcons(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            foreach (var written in IconFiles.Write(folder)) output.WriteLine(LogText.Escape(written));
            return 0;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"deadline-drive: the icons cannot be written to {LogText.Escape(folder)}: {LogText.Escape(fault.Message)}");
            return 1;
        }
    }

    private static void CheckScene(string? scene)
    {
        if (scene is null) return;
        try
        {
            GameBuild.CreateBuildList().IndexOf(scene);
        }
        catch (SceneNotFoundException unknown)
        {
            throw new UsageException($"--scene: {unknown.Message}");
        }
    }

    /// <summary>
    /// A store (the progress or the settings) the player named that can never be one (a folder, a device, a pipe) is
    /// refused here. The default store in such a state is the game's to handle: it runs on a store in memory and
    /// tells the player.
    /// </summary>
    private static void CheckStore(string flag, string? path)
    {
        if (path is not null && PreferencesStore.PathProblem(path) is { } problem) throw new UsageException($"{flag}: {problem}");
    }

    private static Script ReadScript(string path)
    {
        try
        {
            return Script.Load(path);
        }
        catch (ScriptException malformed)
        {
            throw new ScriptException(malformed.Line, malformed.ExitCode, $"{Path.GetFileName(path)}:{malformed.Line}: {malformed.Message}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--script: cannot read {path}: {failure.Message}");
        }
    }
}
