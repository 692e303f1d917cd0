namespace DeadlineDrive.Engine.Core;

/// <summary>
/// The scenes of the build, in order, each with a builder and one or more names. Names match exactly and
/// case-sensitively; position 0 is the first scene of the game.
/// </summary>
public sealed class BuildList
{
    private readonly List<Entry> entries = [];
    private readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    /// <summary>Adds a scene at the next position under every name given; the first name is the scene's own.</summary>
    public BuildList Add(Action<Scene> builder, params string[] names)
    {
        if (names.Length == 0) throw new ArgumentException("A scene needs at least one name.", nameof(names));
        foreach (var name in names)
        {
            if (!byName.TryAdd(name, entries.Count)) throw new ArgumentException($"The scene name \"{name}\" is in the build list twice.", nameof(names));
        }
        entries.Add(new Entry(names, builder));
        return this;
    }

    public bool Contains(string name) => byName.ContainsKey(name);

    public IEnumerable<string> Names => byName.Keys;

    /// <summary>The position of a scene name; an unknown name fails with the list of known names.</summary>
    public int IndexOf(string name)
    {
        if (byName.TryGetValue(name, out var index)) return index;
        throw new SceneNotFoundException($"No scene is called \"{name}\". Known scenes: {string.Join(", ", byName.Keys.Select(n => $"\"{n}\""))}.");
    }

    internal string NameAt(int index) => Get(index).Names[0];

    internal Action<Scene> BuilderAt(int index) => Get(index).Builder;

    private Entry Get(int index)
    {
        if (index < 0 || index >= entries.Count)
        {
            throw new SceneNotFoundException($"No scene is at position {index}; the build list has {entries.Count} (0 to {entries.Count - 1}).");
        }
        return entries[index];
    }

    private sealed record Entry(string[] Names, Action<Scene> Builder);
}
