namespace DeadlineDrive.Game.Progress.Levels;

/// <summary>The level data files shipped with the game ("level1.json", "level2.json", …), read once.</summary>
public static class LevelCatalog
{
    private static readonly Lazy<IReadOnlyList<LevelData>> Shipped = new(() => LoadFolder(DefaultFolder));

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Data", "Levels");

    /// <summary>The shipped levels in number order; a malformed file fails with its name and field.</summary>
    public static IReadOnlyList<LevelData> Levels => Shipped.Value;

    public static List<LevelData> LoadFolder(string folder)
    {
        var levels = new List<LevelData>();
        for (int number = 1; ; number++)
        {
            var path = Path.Combine(folder, $"level{number}.json");
            if (!File.Exists(path)) break;
            levels.Add(LevelFile.Load(path));
        }
        if (levels.Count == 0) throw new FileNotFoundException($"No level files (level1.json, …) in {folder}.");
        return levels;
    }
}
