using DeadlineDrive.Engine.Diagnostics;

namespace DeadlineDrive.Game.Progress.Levels;

/// <summary>
/// The level files shipped with the game ("level1.json" … "level15.json"), each read on its own, once: a damaged or
/// missing file makes that one level unavailable, and every other level plays.
/// </summary>
public static class LevelCatalog
{
    /// <summary>The levels of the board, numbered from 1.</summary>
    public const int Count = 15;

    private static readonly Lazy<IReadOnlyList<LevelEntry>> Shipped = new(() => LoadFolder(DefaultFolder));
    private static readonly Lazy<IReadOnlyList<LevelData?>> ShippedData = new(() => DataOf(Entries));
    private static bool reported;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Data", "Levels");

    /// <summary>Every level of the board in number order, playable or not.</summary>
    public static IReadOnlyList<LevelEntry> Entries => Shipped.Value;

    /// <summary>The shipped levels' data in number order; null where a level cannot be played.</summary>
    public static IReadOnlyList<LevelData?> Levels => ShippedData.Value;

    public static List<LevelEntry> LoadFolder(string folder, int count = Count)
    {
        var entries = new List<LevelEntry>(count);
        for (int number = 1; number <= count; number++) entries.Add(LevelEntry.Read(number, Path.Combine(folder, $"level{number}.json")));
        return entries;
    }

    public static List<LevelData?> DataOf(IReadOnlyList<LevelEntry> entries)
    {
        var data = new List<LevelData?>(entries.Count);
        foreach (var entry in entries) data.Add(entry.Data);
        return data;
    }

    /// <summary>Writes each shipped level that cannot be played to the log, once per run of the game, whichever scene asks first.</summary>
    public static void ReportProblems(DebugLog log)
    {
        if (reported) return;
        reported = true;
        foreach (var entry in Entries)
        {
            if (entry.Problem is not null) log.Error($"level {entry.Number} is unavailable: {entry.Problem}");
        }
    }
}
