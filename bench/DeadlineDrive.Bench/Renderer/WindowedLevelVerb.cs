using System.Globalization;
using DeadlineDrive.Desktop.Raylib;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Bench.Renderer;

/// <summary>
/// What the windowed verbs share: reading their one optional level argument, refusing a level that cannot be
/// played, and opening a window (Xvfb will do) for the measurement and closing it after.
/// </summary>
internal static class WindowedLevelVerb
{
    /// <summary>Runs <paramref name="measure"/> on the level asked for in a window; 0 when done, 2 for a bad argument, 3 without a window.</summary>
    public static int Run(string verb, int defaultLevel, ReadOnlySpan<string> args, Action<int> measure)
    {
        int level = defaultLevel;
        if (args.Length > 1 || (args.Length == 1 && !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out level)) || level < 1 || level > LevelCatalog.Count)
        {
            Console.Error.WriteLine($"usage: DeadlineDrive.Bench {verb} [LEVEL], with LEVEL from 1 to {LevelCatalog.Count} ({defaultLevel} when not given)");
            return 2;
        }
        if (LevelCatalog.Levels[level - 1] is null)
        {
            Console.Error.WriteLine($"{verb}: level {level} cannot be played: {LevelCatalog.Entries[level - 1].Problem}");
            return 2;
        }
        var missing = DisplayProbe.WhyNoWindow(Environment.GetEnvironmentVariable) ?? NativeWindow.Open();
        if (missing is not null)
        {
            Console.Error.WriteLine($"{verb}: no window: {missing}; run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 3;
        }
        try
        {
            measure(level);
            return 0;
        }
        finally
        {
            NativeWindow.Close();
        }
    }
}
