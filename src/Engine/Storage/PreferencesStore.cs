using System.Text.Json;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;

namespace DeadlineDrive.Engine.Storage;

/// <summary>
/// The player's key-value store: int, float and string keys, case-sensitive, each used with one type. A key that was
/// never written reads 0, "" or the default asked for. Writes are saved atomically at the end of the frame that made
/// them and on quit. The store never stops the game: what it cannot load is reported and left out, and a save that
/// fails keeps the writes, says why in <see cref="SaveProblem"/> and is tried again every
/// <see cref="RetrySeconds"/> until it works.
/// </summary>
public sealed partial class PreferencesStore
{
    /// <summary>How long a failed save waits before the next try, in seconds of real time.</summary>
    public const double RetrySeconds = 5;

    private readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    private readonly DebugLog? log;
    private readonly StoreDescription description = StoreDescription.Progress;
    private bool saving;
    private double nextTry;

    /// <summary>An in-memory store that never touches the disk.</summary>
    public PreferencesStore() { }

    /// <summary>
    /// A store kept in <paramref name="path"/>, loaded now and checked against the game's <paramref name="rules"/>.
    /// A link is followed: saves go to the file it leads to, and the link stays. The <paramref name="description"/>
    /// names the file in messages (the player's progress when not given).
    /// </summary>
    public PreferencesStore(string path, DebugLog? log = null, IReadOnlyList<PreferenceRule>? rules = null, StoreDescription? description = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = path;
        this.log = log;
        this.description = description ?? StoreDescription.Progress;
        saving = true;
        Load(rules ?? []);
    }

    public string? Path { get; }

    /// <summary>Set when writes wait to be saved.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// Why progress cannot be saved, in a few words for the player ("the folder is read-only"); null while saving
    /// works. It is set by the first save that fails and cleared by the next that works, or set for the whole run when
    /// the file could not be loaded and must be left as it is.
    /// </summary>
    public string? SaveProblem { get; private set; }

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

    /// <summary>
    /// Why <paramref name="path"/> can hold no store, as in "/dev/null is a device, not a file"; null when it can: a
    /// regular file, or nothing yet. Links are followed.
    /// </summary>
    public static string? PathProblem(string path)
    {
        try
        {
            var kind = FilePaths.KindOf(FilePaths.Resolve(path));
            return kind is FileKind.Missing or FileKind.File ? null : $"{path} is {FilePaths.Describe(kind)}, not a file";
        }
        catch (Exception unfollowable) when (unfollowable is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be followed: {unfollowable.Message}";
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int missing = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceType.Int ? v.Int : missing;

    public float GetFloat(string key, float missing = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceType.Float ? v.Float : missing;

    public string GetString(string key, string missing = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceType.String ? v.Text! : missing;

    public void SetInt(string key, int value) => Set(key, Value.Of(value));

    /// <summary>Only finite numbers can be stored: a save must always be possible.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"\"{key}\" can only hold a finite number.");
        Set(key, Value.Of(value));
    }

    public void SetString(string key, string value) => Set(key, Value.Of(value ?? ""));

    /// <summary>
    /// Adds <paramref name="amount"/> to an int key and returns the sum, which stops at the largest or smallest int
    /// instead of wrapping round: money and counters only ever grow towards their limit.
    /// </summary>
    public int AddInt(string key, int amount)
    {
        int sum = (int)Math.Clamp((long)GetInt(key) + amount, int.MinValue, int.MaxValue);
        SetInt(key, sum);
        return sum;
    }

    /// <summary>The value of a key as a boxed int, float or string, or null when missing: for dumps and scripts.</summary>
    public object? GetRaw(string key) => values.TryGetValue(key, out var v)
        ? v.Kind switch { PreferenceType.Int => v.Int, PreferenceType.Float => v.Float, _ => v.Text }
        : null;

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Saves now when there are unsaved writes, as on quit. A store without a file only forgets that it was dirty.</summary>
    public void Flush()
    {
        if (IsDirty) Save();
    }

    /// <summary>
    /// The end of a frame at <paramref name="realTime"/> seconds: saves unsaved writes, but after a failed save only
    /// once every <see cref="RetrySeconds"/>, so that a store that cannot be written costs nothing in between.
    /// </summary>
    [HotPath]
    internal void Flush(double realTime)
    {
        if (!IsDirty || (SaveProblem is not null && realTime < nextTry)) return;
        Save();
        if (SaveProblem is not null) nextTry = realTime + RetrySeconds;
    }

    internal void WriteJson(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        WriteSection(writer, "ints", PreferenceType.Int);
        WriteSection(writer, "floats", PreferenceType.Float);
        WriteSection(writer, "strings", PreferenceType.String);
        writer.WriteEndObject();
    }

    private void WriteSection(Utf8JsonWriter writer, string name, PreferenceType kind)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case PreferenceType.Int: writer.WriteNumber(key, value.Int); break;
                case PreferenceType.Float: writer.WriteNumber(key, value.Float); break;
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

    private readonly record struct Value(PreferenceType Kind, int Int, float Float, string? Text)
    {
        public static Value Of(int value) => new(PreferenceType.Int, value, 0f, null);

        public static Value Of(float value) => new(PreferenceType.Float, 0, value, null);

        public static Value Of(string value) => new(PreferenceType.String, 0, 0f, value);
    }
}
