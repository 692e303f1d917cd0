/*
 * Checks what PrefKeys.Schema makes PreferencesStore do with stored values that break the game's
 * rules. Load writes raw JSON to a temporary file and opens a store on it, so repairs happen while
 * the store is built, and the tests then read the values and the log. Sound data must pass through
 * unchanged, without a log line.
 */
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

/// <summary>The game's rules for its store, as the store applies them to a file it loads.</summary>
public sealed class PrefKeysTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefkeys-test").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The log is returned with the store because the warnings are part of the result. Its text
    /// output goes nowhere, but the lines and counts can still be read.
    /// </summary>
    private (PreferencesStore Store, DebugLog Log) Load(string file)
    {
        var path = Path.Combine(folder, "prefs.json");
        File.WriteAllText(path, file);
        var log = new DebugLog(TextWriter.Null);
        return (new PreferencesStore(path, log, PrefKeys.Schema), log);
    }

    [Theory]
    [InlineData("TotalEarning", -5, 0)]
    [InlineData("TotalEarning", int.MinValue, 0)]
    [InlineData("UnlockedLevel", 0, 1)]
    [InlineData("UnlockedLevel", -3, 1)]
    [InlineData("Earning", -350, 0)]
    [InlineData("Time", -1, 0)]
    public void MoneyOrProgressBelowItsFloor_IsRepairedOnLoad_WithAWarningNamingTheKey(string key, int stored, int repaired)
    {
        // A valid Vehicle is stored next to the bad value to show that a repair leaves its
        // neighbours alone.
        var (store, log) = Load("{\"ints\": {\"" + key + "\": " + stored + ", \"Vehicle\": 4}}");

        Assert.Equal(repaired, store.GetInt(key));
        Assert.Equal(4, store.GetInt(PrefKeys.Vehicle));
        // Single also fails on a second line, so one bad value must give exactly one warning.
        Assert.Contains($"\"{key}\" is {stored}, below {repaired}: set to {repaired}", log.Lines.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void SoundToggleOutOfRange_IsSetOn_AndAKeyOfTheWrongType_IsDropped()
    {
        var (store, log) = Load("""{"floats": {"SoundVolume": 7}, "strings": {"TotalEarning": "lots"}}""");

        Assert.Equal(1f, store.GetFloat(PrefKeys.SoundVolume));
        // Text under a key meant for a whole number cannot be brought into range, so the key is
        // removed; the volume of 7 is reset to 1 instead. Each gives a warning, two in all.
        Assert.False(store.HasKey(PrefKeys.TotalEarning));
        Assert.Equal(2, log.WarningCount);
    }

    [Fact]
    public void ProgressWithinTheRules_LoadsUntouched_AndQuietly()
    {
        var (store, log) = Load("""
            {"ints": {"TotalEarning": 2147483647, "UnlockedLevel": 16, "Level": 3, "Vehicle": 20},
             "floats": {"SoundVolume": 0}, "strings": {"GameOver": "LevelComplete", "1": "10"}}
            """);

        Assert.Equal(int.MaxValue, store.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(16, store.GetInt(PrefKeys.UnlockedLevel));
        // The fallback of 1 differs from the stored 0, so reading 0 proves that the muted setting
        // was kept and not taken for a missing key.
        Assert.Equal(0f, store.GetFloat(PrefKeys.SoundVolume, 1f));
        Assert.Empty(log.Lines);
        // A load without repairs leaves nothing to save.
        Assert.False(store.IsDirty);
    }
}
