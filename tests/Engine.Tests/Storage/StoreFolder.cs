using System.Runtime.Versioning;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Engine.Tests.Storage;

/// <summary>A scratch folder for store files, a log that keeps its lines, and a readable listing of what a store holds.</summary>
[SupportedOSPlatform("linux")]
internal sealed class StoreFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("prefs-test").FullName;

    public string PrefsPath => File("prefs.json");

    public DebugLog Log { get; } = new(TextWriter.Null);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public PreferencesStore Open(string? path = null, IReadOnlyList<PreferenceRule>? rules = null) =>
        new(path ?? PrefsPath, Log, rules);

    /// <summary>Every key with its value, in key order: "Level=3, Name=\"Al\"".</summary>
    public static string Contents(PreferencesStore store) => string.Join(", ", store.Keys.Order(StringComparer.Ordinal).Select(key => store.GetRaw(key) switch
    {
        string text => $"{key}=\"{text}\"",
        float number => $"{key}={number.ToString(System.Globalization.CultureInfo.InvariantCulture)}f",
        var value => $"{key}={value}",
    }));

    public void Dispose()
    {
        // A test may have taken the rights away; give them back so that the folder can go.
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path, "*", SearchOption.AllDirectories).Prepend(Path))
        {
            if (new FileInfo(entry).LinkTarget is null) System.IO.File.SetUnixFileMode(entry, (UnixFileMode)0b111_111_101);
        }
        Directory.Delete(Path, recursive: true);
    }
}
