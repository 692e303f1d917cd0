/*
 * Checks a PreferencesStore opened with StoreDescription.Settings, which treats its rules as the
 * full list of keys, and sets it against the default store, which keeps keys it has no rule for.
 * Both load the same kind of file through the same Rules, so the description makes the difference.
 * The settings stores are therefore built directly, since StoreFolder.Open passes no description.
 */
using System.Runtime.Versioning;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Engine.Tests.Storage;

/// <summary>A store that knows every key (the settings): strangers and texts outside their choices go, each with a warning by name.</summary>
[SupportedOSPlatform("linux")]
public sealed class StrictStoreTests : IDisposable
{
    /// <summary>
    /// The last argument of each rule is the value put in place of one that is out of range or not
    /// among the choices.
    /// </summary>
    private static readonly PreferenceRule[] Rules =
    [
        PreferenceRule.Int("Shadows", 0, 1, 1),
        PreferenceRule.Choice("SpeedUnit", ["km/h", "mph"], "km/h"),
    ];

    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A key without a rule is dropped, so the misspelt "Shadow" goes and "Shadows" stays. A text
    /// outside the choices is set to "km/h". In the last row SpeedUnit has the wrong type and is
    /// dropped without a replacement, while Shadows=7 is repaired to 1, which leaves only Shadows
    /// in the listing.
    /// </summary>
    public static TheoryData<string, string, string[]> Files => new()
    {
        { """{"ints": {"Shadows": 0}, "strings": {"SpeedUnit": "mph"}}""", "Shadows=0, SpeedUnit=\"mph\"", [] },
        { """{"ints": {"Shadows": 0, "Shadow": 1}}""", "Shadows=0", ["\"Shadow\" is no key the game knows: dropped"] },
        { """{"strings": {"SpeedUnit": "knots"}}""", "SpeedUnit=\"km/h\"", ["\"SpeedUnit\" is \"knots\", none of km/h, mph: set to \"km/h\""] },
        { """{"floats": {"SpeedUnit": 1.5}, "ints": {"Shadows": 7}}""", "Shadows=1", ["\"SpeedUnit\" holds a number where the game keeps a text", "\"Shadows\" is 7, above 1: set to 1"] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void EveryValueThatBreaksItsRule_IsNamedInOneWarning_AndReplacedByItsDefault(string file, string kept, string[] warnings)
    {
        File.WriteAllText(folder.PrefsPath, file);

        var store = new PreferencesStore(folder.PrefsPath, folder.Log, Rules, StoreDescription.Settings);

        Assert.Equal(kept, StoreFolder.Contents(store));
        Assert.Equal(warnings.Length, folder.Log.WarningCount);
        // Each warning must also say "the settings file", so that the reader can tell it from one
        // about saved progress.
        foreach (var warning in warnings) Assert.Single(folder.Log.Lines, line => line.Contains("the settings file") && line.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void ProgressStore_KeepsKeysItHasNoRuleFor()
    {
        File.WriteAllText(folder.PrefsPath, """{"ints": {"Shadows": 0, "FromANewerGame": 3}}""");

        // Without the settings description the unknown key survives silently, so progress written
        // by a newer game is not lost in an older one.
        var store = folder.Open(rules: Rules);

        Assert.Equal("FromANewerGame=3, Shadows=0", StoreFolder.Contents(store));
        Assert.Equal(0, folder.Log.WarningCount);
    }

    [Fact]
    public void DamagedSettingsFile_IsSetAside_AndReportedAsTheSettings()
    {
        File.WriteAllText(folder.PrefsPath, "{\"ints\": {\"Shadows\": 0");

        var store = new PreferencesStore(folder.PrefsPath, folder.Log, Rules, StoreDescription.Settings);

        Assert.Empty(store.Keys);
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Contains(folder.Log.Lines, line => line.Contains($"the settings file {folder.PrefsPath} is damaged", StringComparison.Ordinal));
    }
}
