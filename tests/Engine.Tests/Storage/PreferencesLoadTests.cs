/*
 * Checks what PreferencesStore does on loading a file that is wrong in some way. Three outcomes
 * are kept apart: a single bad value is dropped or repaired with a warning, a file that is no
 * store is moved aside under a ".damaged-" name, and a path that cannot be read or moved is left
 * alone while the store works in memory and gives the reason in SaveProblem. The tests put the
 * file in place first, since the store reads it when opened through StoreFolder, and then compare
 * the contents, the log lines and what is left on disk.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Engine.Tests.Storage;

/// <summary>Hostile store files: whatever the file holds or is, the game starts, says what it left out, and overwrites nothing it could not read.</summary>
[SupportedOSPlatform("linux")]
public sealed class PreferencesLoadTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string, string[]> ValuesThatDoNotFit => new()
    {
        { """{"floats": {"SoundVolume": 1e39, "Speed": 0.5}}""", "Speed=0.5f", ["\"SoundVolume\" in \"floats\" is 1e39, beyond the range of a number: dropped"] },
        { """{"floats": {"Low": -1e39, "Huge": 1e400}}""", "", ["\"Low\" in \"floats\" is -1e39, beyond", "\"Huge\" in \"floats\" is 1e400, beyond"] },
        { """{"floats": {"Tiny": 1e-50, "Whole": 2}}""", "Tiny=0f, Whole=2f", [] },
        { """{"ints": {"TotalEarning": 3000000000, "Level": 2}}""", "Level=2", ["\"TotalEarning\" in \"ints\" is 3000000000, beyond the range of a whole number"] },
        { """{"ints": {"Level": 1.5, "Vehicle": -2147483649}}""", "", ["\"Level\" in \"ints\" is 1.5, not a whole number", "\"Vehicle\" in \"ints\" is -2147483649, beyond"] },
        { """{"ints": {"Level": "three", "Vehicle": 2}}""", "Vehicle=2", ["\"Level\" in \"ints\" is \"three\", not a whole number"] },
        { """{"ints": {"Level": null, "Lap": [1], "Gear": true}}""", "", ["\"Level\" in \"ints\" is null", "\"Lap\" in \"ints\" is [1]", "\"Gear\" in \"ints\" is true"] },
        { """{"strings": {"GameOver": 5, "Name": "\uD800", "Driver": "Al"}}""", "Driver=\"Al\"", ["\"GameOver\" in \"strings\" is 5, not a text", "\"Name\" in \"strings\" is \"\\uD800\", not readable text"] },
        { "\uFEFF" + """{"ints": {"Level": 3}}""", "Level=3", [] },
        { """{"ints": {"Level": 3}, "extra": [1, 2], "floats": {}}""", "Level=3", [] },
    };

    [Theory]
    [MemberData(nameof(ValuesThatDoNotFit))]
    public void ValueThatDoesNotFitItsType_IsReportedByName_AndDropped_WhileTheRestIsKept(string file, string kept, string[] warnings)
    {
        File.WriteAllText(folder.PrefsPath, file);

        var store = folder.Open();

        Assert.Equal(kept, StoreFolder.Contents(store));
        // The count rules out extra warnings, and the search below rules out missing or repeated
        // ones; neither check is enough alone.
        Assert.Equal(warnings.Length, folder.Log.WarningCount);
        foreach (var warning in warnings) Assert.Single(folder.Log.Lines, line => line.Contains(warning, StringComparison.Ordinal));
        Assert.Null(store.SaveProblem);
        store.SetInt("Level", 4);
        store.Save();
        // Bad values alone do not make the file damaged: the store may still save over it, and no
        // copy is set aside.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void DroppedValues_AreGoneFromTheFileAfterTheFirstSave_SoTheNextStartIsQuiet()
    {
        File.WriteAllText(folder.PrefsPath, """{"ints": {"Level": 2}, "floats": {"SoundVolume": 1e39}}""");
        // Nothing was set here, so Flush writes only because dropping a value already left the
        // store with something to save.
        folder.Open().Flush();

        var reopened = folder.Open();

        // Both stores write to the same log, so a count of one means that the second start added
        // no warning.
        Assert.Equal(1, folder.Log.WarningCount);
        Assert.Equal("Level=2", StoreFolder.Contents(reopened));
    }

    [Fact]
    public void ManyBadValues_AreReportedTenByName_AndTheRestCounted()
    {
        // Twenty-five texts stand where whole numbers belong. Ten are named and one closing line
        // counts the other 15, which makes 11 warnings.
        var entries = string.Join(", ", Enumerable.Range(1, 25).Select(n => $"\"Key{n}\": \"x\""));
        File.WriteAllText(folder.PrefsPath, "{\"ints\": {" + entries + "}}");

        folder.Open();

        Assert.Equal(11, folder.Log.WarningCount);
        Assert.Contains("15 more values were dropped or repaired", folder.Log.Lines.Last(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each text fails as a whole: empty, cut short, a list at the root, a known section that is no
    /// object, text after the end, and zero bytes. In the fifth row even the readable Level=1 is
    /// given up, because the file is not taken in part.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"Level\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": 5}")]
    [InlineData("{\"ints\": {\"Level\": 1}} trailing")]
    [InlineData("\0\0\0\0")]
    public void FileThatIsNoStore_IsSetAside_ReportedOnce_AndTheStoreStartsEmpty(string damaged)
    {
        File.WriteAllText(folder.PrefsPath, damaged);

        var store = folder.Open();

        Assert.Empty(store.Keys);
        Assert.Equal(1, folder.Log.WarningCount);
        Assert.Contains("damaged", folder.Log.Lines.Single(), StringComparison.Ordinal);
        // The copy set aside must hold the same text as before, so that nothing the player had is
        // lost.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"))));
        Assert.False(File.Exists(folder.PrefsPath));
        // With the damaged file out of the way the path is free again, so saving is not blocked.
        Assert.Null(store.SaveProblem);
    }

    [Fact]
    public void FileAboveTheSizeLimit_IsSetAsideUnread()
    {
        // SetLength makes the file one byte too long without writing its content. Zero bytes would
        // also count as damaged, so the size message below is what shows that the limit was the
        // reason.
        using (var big = File.Create(folder.PrefsPath)) big.SetLength(PreferencesStore.MaxFileBytes + 1);

        var store = folder.Open();

        Assert.Empty(store.Keys);
        Assert.Contains("larger than 4 MiB", folder.Log.Lines.Single(), StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
    }

    [Theory]
    [InlineData("folder", "a folder")]
    [InlineData("pipe", "a pipe")]
    [InlineData("/dev/null", "a device")]
    [InlineData("/dev/zero", "a device")]
    public void PathThatIsNoRegularFile_IsRefusedByName_AndLeftAsItIs(string what, string kind)
    {
        // The folder and the pipe are made at the usual store path; the device names are used as
        // they stand.
        var path = what switch
        {
            "folder" => Directory.CreateDirectory(folder.File("prefs.json")).FullName,
            "pipe" => MakePipe(folder.PrefsPath),
            _ => what,
        };

        var store = folder.Open(path);
        store.SetInt("Level", 3);
        store.Save();

        Assert.Equal($"{path} is {kind}, not a file", PreferencesStore.PathProblem(path));
        Assert.Equal($"the save file is {kind}", store.SaveProblem);
        // Opening has already reported the problem, so the Save above must not add a second line.
        Assert.Contains($"{path} is {kind}, not a file", folder.Log.Lines.Single(), StringComparison.Ordinal);
        Assert.Equal(kind, FilePaths.Describe(FilePaths.KindOf(path)));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        // The value stays readable in memory although it can never reach this path.
        Assert.Equal(3, store.GetInt("Level"));
    }

    [Fact]
    public void DamagedFile_ThatCannotBeSetAside_IsLeftAsItIs_AndTheGameRunsInMemory()
    {
        // A name so long that the set-aside name is too long for the file system: a failure no user's rights get past.
        var path = folder.File(new string('p', 240) + ".json");
        // The name has 245 characters. Linux file systems commonly allow 255 bytes, and
        // ".damaged-" alone takes nine of the ten left.
        File.WriteAllText(path, "{\"ints\": {\"TotalEar");

        var store = folder.Open(path);
        store.SetInt("TotalEarning", 50);
        store.Save();

        Assert.Equal("{\"ints\": {\"TotalEar", File.ReadAllText(path));
        Assert.Equal("the damaged save file could not be moved aside", store.SaveProblem);
        Assert.Contains("could not be set aside", folder.Log.Lines.Single(), StringComparison.Ordinal);
        // One entry means that the refused save left neither a temporary file nor a copy beside
        // the damaged one.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }

    [PermissionsFact]
    public void DamagedFile_InAReadOnlyFolder_IsLeftAsItIs_AndTheGameRunsInMemory()
    {
        File.WriteAllText(folder.PrefsPath, "[1, 2");
        // Renaming a file needs write permission on its folder, so the file can still be read here
        // but not moved aside. StoreFolder.Dispose gives the rights back before it deletes.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var store = folder.Open();
        store.SetInt("Level", 2);
        store.Save();

        Assert.Equal("[1, 2", File.ReadAllText(folder.PrefsPath));
        Assert.Equal("the damaged save file could not be moved aside", store.SaveProblem);
    }

    [PermissionsFact]
    public void UnreadableFile_IsReported_AndNeverOverwritten()
    {
        File.WriteAllText(folder.PrefsPath, """{"ints": {"TotalEarning": 900}}""");
        // The content is valid but the store cannot know that. Writing 5 over it would destroy the
        // 900 already earned, so a file that fails to open must block saving.
        File.SetUnixFileMode(folder.PrefsPath, UnixFileMode.None);

        var store = folder.Open();
        store.SetInt("TotalEarning", 5);
        store.Save();

        // The test needs the rights back to look into the file itself.
        File.SetUnixFileMode(folder.PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Contains("\"TotalEarning\": 900", File.ReadAllText(folder.PrefsPath), StringComparison.Ordinal);
        Assert.Equal("the save file cannot be read", store.SaveProblem);
        Assert.Contains("cannot be read", folder.Log.Lines.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void LinksThatGoRoundInACircle_AreRefused_AndTheGameRunsInMemory()
    {
        // A link may point to a name that does not exist yet, which lets the two be made one after
        // the other: a leads to b and b back to a.
        File.CreateSymbolicLink(folder.File("a.json"), folder.File("b.json"));
        File.CreateSymbolicLink(folder.File("b.json"), folder.File("a.json"));

        var store = folder.Open(folder.File("a.json"));

        Assert.Equal("the save file cannot be read", store.SaveProblem);
        Assert.StartsWith($"{folder.File("a.json")} cannot be followed", PreferencesStore.PathProblem(folder.File("a.json")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Money has a lower bound only and is repaired to 0; Stage and Volume are both repaired to 1.
    /// The repair value is not the nearest bound: Stage 99 becomes 1, not 20.
    /// </summary>
    private static readonly PreferenceRule[] Rules =
    [
        PreferenceRule.Int("Money", min: 0),
        PreferenceRule.Int("Stage", 1, 20, repair: 1),
        PreferenceRule.Float("Volume", 0f, 1f, 1f),
    ];

    /// <summary>
    /// A value of the right type but out of range is repaired, while one of the wrong type is
    /// dropped, so Money as a text leaves the store empty. The 1.1 row pins how the number is
    /// printed, since that float widened to a double would show further digits. The last row shows
    /// that the bounds themselves are allowed and that a key without a rule is kept; its null
    /// stands for no warning.
    /// </summary>
    public static TheoryData<string, string, string?> RuleBreakers => new()
    {
        { """{"ints": {"Money": -5}}""", "Money=0", "\"Money\" is -5, below 0: set to 0" },
        { """{"ints": {"Stage": 0}}""", "Stage=1", "\"Stage\" is 0, below 1: set to 1" },
        { """{"ints": {"Stage": 99}}""", "Stage=1", "\"Stage\" is 99, above 20: set to 1" },
        { """{"floats": {"Volume": 7.5}}""", "Volume=1f", "\"Volume\" is 7.5, above 1: set to 1" },
        { """{"strings": {"Money": "lots"}}""", "", "\"Money\" holds a text where the game keeps a whole number: dropped" },
        { """{"floats": {"Volume": 1.1}}""", "Volume=1f", "\"Volume\" is 1.1, above 1: set to 1" },
        { """{"ints": {"Money": 2147483647, "Stage": 20, "Other": -9}, "floats": {"Volume": 0}}""", "Money=2147483647, Other=-9, Stage=20, Volume=0f", null },
    };

    [Theory]
    [MemberData(nameof(RuleBreakers))]
    public void ValueThatBreaksTheGamesRule_IsRepairedWithAWarning_AndSavedRepaired(string file, string loaded, string? warning)
    {
        File.WriteAllText(folder.PrefsPath, file);

        var store = folder.Open(rules: Rules);

        Assert.Equal(loaded, StoreFolder.Contents(store));
        if (warning is null)
        {
            Assert.Empty(folder.Log.Lines);
            // Loading alone must not mark the store as changed, or each start would rewrite a good
            // file.
            Assert.False(store.IsDirty);
            return;
        }
        Assert.Contains(warning, folder.Log.Lines.Single(), StringComparison.Ordinal);
        // The repair counts as an unsaved change, so the next save carries it to the file.
        Assert.True(store.IsDirty);
    }

    /// <summary>
    /// Makes a FIFO through the mkfifo command and returns its path for use in an expression. The
    /// exit code is checked so that a failed command shows up here and not as a store that found no
    /// file.
    /// </summary>
    private static string MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }
}
