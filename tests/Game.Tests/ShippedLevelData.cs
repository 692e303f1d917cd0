using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.Tests;

/// <summary>The levels shipped with the game, every one of which must be playable.</summary>
internal static class ShippedLevelData
{
    private static readonly Lazy<IReadOnlyList<LevelData>> Loaded = new(Load);

    public static IReadOnlyList<LevelData> All => Loaded.Value;

    private static List<LevelData> Load()
    {
        var levels = new List<LevelData>();
        foreach (var entry in LevelCatalog.Entries)
        {
            levels.Add(entry.Data ?? throw new InvalidOperationException($"shipped level {entry.Number} is unavailable: {entry.Problem}"));
        }
        return levels;
    }
}
