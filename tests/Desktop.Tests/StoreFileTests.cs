/*
 * Starts the game on stores it cannot read in full or cannot write, and checks that play goes on
 * and that the player is told once. Each test prepares the broken store in the game's folder,
 * writes a short script there and filters the error output for the lines that matter. The scripts
 * read back the prefs they set or were given, so exit code 0 means that the values held during
 * play.
 */
namespace DeadlineDrive.Desktop.Tests;

/// <summary>The real executable on stores that drills have broken: it plays on, says so once, and loses nothing it could keep.</summary>
public sealed class StoreFileTests : IDisposable
{
    private readonly GameProcess game = new();

    public void Dispose() => game.Dispose();

    private string Script(string name, string text)
    {
        var path = Path.Combine(game.Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static string[] Lines(string errors, string part) => errors.Split('\n').Where(line => line.Contains(part, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void FloatBeyondTheRangeOfAFloat_IsDroppedOnce_AndEveryLaterStartIsQuiet()
    {
        // The largest float is about 3.4e38, so 1e39 does not fit. The 900 beside it is good and
        // must survive.
        File.WriteAllText(game.PrefsPath, """{"ints": {"TotalEarning": 900}, "floats": {"SoundVolume": 1e39}}""");
        var script = Script("money.scenario", "expect pref TotalEarning 900\nset-pref Level 2\nframes 1");

        // The first launch changes Level and so saves the store without the bad value; the second
        // reads that file and has nothing left to report.
        var first = game.RunHeadless("--scene", "Empty", "--script", script);
        var second = game.RunHeadless("--scene", "Empty", "--script", script);

        Assert.True(first.Exit == 0, first.Output + first.Errors);
        Assert.Single(Lines(first.Errors, "\"SoundVolume\" in \"floats\" is 1e39"));
        Assert.True(second.Exit == 0, second.Output + second.Errors);
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void StoreThatCannotBeWritten_IsToldOnce_WhileThePlayGoesOn()
    {
        // A file used as the parent folder makes every attempt to save under it fail.
        File.WriteAllText(Path.Combine(game.Folder, "blocker"), "");
        var prefs = Path.Combine(game.Folder, "blocker", "prefs.json");
        // The long wait after the change gives a repeated report time to show up.
        var script = Script("play.scenario", "set-pref TotalEarning 450\nwait 12\nexpect pref TotalEarning 450");

        var (exit, output, errors) = game.Run("--headless", "--prefs", prefs, "--scene", "Empty", "--script", script);

        Assert.True(exit == 0, output + errors);
        Assert.Single(Lines(errors, "error: progress cannot be saved"));
        Assert.Equal(["notice: Progress cannot be saved: a file stands where its folder should be"], Lines(errors, "notice:"));
    }

    [Fact]
    public void DefaultStoreThatIsAFolder_RunsInMemory_AndSaysSo()
    {
        var data = Path.Combine(game.Folder, "data");
        Directory.CreateDirectory(Path.Combine(data, "deadline-drive", "prefs.json"));
        var script = Script("play.scenario", "set-pref Level 2\nframes 2\nexpect pref Level 2");

        // No --prefs is passed, so the game uses its default store, which XDG_DATA_HOME moves into
        // the test's folder.
        var (exit, output, errors) = game.RunWith([], [("XDG_DATA_HOME", data)], "--headless", "--scene", "Empty", "--script", script);

        Assert.True(exit == 0, output + errors);
        Assert.Single(Lines(errors, "prefs.json is a folder, not a file"));
        Assert.Equal(["notice: Progress cannot be saved: the save file is a folder"], Lines(errors, "notice:"));
        // The folder must still stand: the game may not clear it away to make room for its file.
        Assert.True(Directory.Exists(Path.Combine(data, "deadline-drive", "prefs.json")));
    }
}
