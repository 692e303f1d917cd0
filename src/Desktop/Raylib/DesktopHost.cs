using System.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Hosting.Scripting;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// The windowed game: opens the window and runs frames until the player closes it or the game quits, or runs a
/// scenario script against the window and exits with its code. Frames follow the real clock unless a frame time is
/// given; a script without one runs at the default fixed frame time.
/// </summary>
public static class DesktopHost
{
    /// <summary>Returns the process's exit code: the script's, 0 after play, 3 when no window can be opened.</summary>
    public static int Run(LaunchOptions options, Script? script, TextWriter output, TextWriter errors)
    {
        using var game = DesktopGame.Open(options, errors, scripted: script is not null);
        if (game is null) return DesktopGame.NoWindowExitCode;
        if (script is not null)
        {
            using var stop = new StopSignal();
            var driver = new WindowScriptDriver(game, options.FrameTime ?? HeadlessHost.DefaultFrameTime);
            return ScriptRunner.Run(script, driver, output, stop.Token);
        }
        // Closing the window, quitting, Ctrl+C and a session's SIGTERM all end the loop the same way: the game's
        // disposal remembers the window's place and saves both stores.
        using var interrupted = new StopSignal();
        long last = Stopwatch.GetTimestamp();
        while (!game.ShouldClose && !interrupted.Requested)
        {
            long now = Stopwatch.GetTimestamp();
            float elapsed = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            game.RunFrame(options.FrameTime ?? elapsed);
        }
        return 0;
    }
}
