using System.Diagnostics;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>The windowed game: opens the window and runs frames until the player closes it or the game quits.</summary>
public static class DesktopHost
{
    /// <summary>Plays until the end; returns the process's exit code (3 when no window can be opened).</summary>
    public static int Run(LaunchOptions options, TextWriter errors)
    {
        using var game = DesktopGame.Open(options, errors);
        if (game is null) return DesktopGame.NoWindowExitCode;
        long last = Stopwatch.GetTimestamp();
        while (!game.ShouldClose)
        {
            long now = Stopwatch.GetTimestamp();
            float elapsed = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            game.RunFrame(options.FrameTime ?? elapsed);
        }
        return 0;
    }
}
