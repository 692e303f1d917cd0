using System.Text.Json;
using System.Text.Json.Nodes;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;

namespace DeadlineDrive.Engine.Storage;

/// <summary>
/// The player's key-value store: int, float and string keys, case-sensitive, each used with one type. A key that was
/// never written reads 0, "" or the default asked for. Writes are saved atomically at the end of the frame that made
/// them and on quit; a damaged file is set aside and the game starts from an empty store.
/// </summary>
public sealed class PreferencesStore
{
    private readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    private readonly DebugLog? log;

    /// <summary>An in-memory store that never touches the disk.</summary>
    public PreferencesStore() { }

    /// <summary>A store kept in <paramref name="path"/>, loaded now.</summary>
    public PreferencesStore(string path, DebugLog? log = null)
    {
        Path = path;
        this.log = log;
        Load();
    }

    public string? Path { get; }

    /// <summary>Set when writes wait to be saved.</summary>
    public bool IsDirty { get; private set; }

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>The default location: one file per player in the platform's data folder.</summary>
    public static string DefaultPath()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
        {
            dataHome = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return System.IO.Path.Combine(dataHome, "deadline-drive", "prefs.json");
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int missing = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Int ? v.Int : missing;

    public float GetFloat(string key, float missing = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Float ? v.Float : missing;

    public string GetString(string key, string missing = "") =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.String ? v.Text! : missing;

    public void SetInt(string key, int value) => Set(key, new Value(ValueKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Value(ValueKind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Value(ValueKind.String, 0, 0f, value ?? ""));

    /// <summary>The value of a key as a boxed int, float or string, or null when missing: for dumps and scripts.</summary>
    public object? GetRaw(string key) => values.TryGetValue(key, out var v)
        ? v.Kind switch { ValueKind.Int => v.Int, ValueKind.Float => v.Float, _ => v.Text }
        : null;

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Saves when there are unsaved writes. A store without a file only forgets that it was dirty.</summary>
    [HotPath]
    public void Flush()
    {
        if (!IsDirty) return;
        Save();
    }

    /// <summary>Writes a temporary file beside the store, flushes it to the disk and renames it over the store.</summary>
    public void Save()
    {
        IsDirty = false;
        if (Path is null) return;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            log?.Error($"could not save preferences to {Path}: {failure.Message}");
        }
    }

    internal void WriteJson(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        WriteSection(writer, "ints", ValueKind.Int);
        WriteSection(writer, "floats", ValueKind.Float);
        WriteSection(writer, "strings", ValueKind.String);
        writer.WriteEndObject();
    }

    private void WriteSection(Utf8JsonWriter writer, string name, ValueKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case ValueKind.Int: writer.WriteNumber(key, value.Int); break;
                case ValueKind.Float: writer.WriteNumber(key, value.Float); break;
                default: writer.WriteString(key, value.Text); break;
            }
        }
        writer.WriteEndObject();
    }

    private void Set(string key, Value value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        IsDirty = true;
    }

    private void Load()
    {
        if (Path is null || !File.Exists(Path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(Path))?.AsObject() ?? throw new JsonException("the file holds no object");
            ReadSection(root, "ints", node => new Value(ValueKind.Int, node.GetValue<int>(), 0f, null));
            ReadSection(root, "floats", node => new Value(ValueKind.Float, 0, node.GetValue<float>(), null));
            ReadSection(root, "strings", node => new Value(ValueKind.String, 0, 0f, node.GetValue<string>()));
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException or FormatException or ArgumentException or IOException)
        {
            values.Clear();
            SetAside(damage);
        }
    }

    private void ReadSection(JsonObject root, string name, Func<JsonNode, Value> read)
    {
        var section = root[name];
        if (section is null) return;
        foreach (var (key, node) in section.AsObject())
        {
            if (node is null) throw new JsonException($"key \"{key}\" in \"{name}\" has no value");
            values[key] = read(node);
        }
    }

    private void SetAside(Exception damage)
    {
        var aside = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(Path!, aside);
            log?.Warning($"the preferences file {Path} is damaged ({damage.Message}); it was kept as {aside} and the game starts from an empty store");
        }
        catch (IOException moveFailure)
        {
            log?.Warning($"the preferences file {Path} is damaged ({damage.Message}) and could not be set aside ({moveFailure.Message}); the game starts from an empty store");
        }
    }

    private enum ValueKind
    {
        Int,
        Float,
        String,
    }

    private readonly record struct Value(ValueKind Kind, int Int, float Float, string? Text);
}
