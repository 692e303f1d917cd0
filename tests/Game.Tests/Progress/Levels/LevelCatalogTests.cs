/*
 * Checks how LevelCatalog turns a folder of level files into entries, one per level number, with a
 * short reason and a full problem for each that cannot be played. The first test spoils copies in
 * a temporary folder, so the shipped files stay untouched, and the second loads the shipped set. A
 * bad file must cost only its own entry and must not throw or hide the levels after it.
 */
using System.Diagnostics;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.Tests.Progress.Levels;

public sealed class LevelCatalogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("levels-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachLevelIsReadOnItsOwn_ABadOneIsUnavailable_AndTheRestPlay()
    {
        for (int n = 1; n <= 6; n++) File.Copy(Path.Combine(LevelCatalog.DefaultFolder, $"level{n}.json"), Path.Combine(folder, $"level{n}.json"));
        // Misspelling the key gives two faults at once, an unknown field and a missing levelTime.
        // The problem expected below is the unknown field.
        File.WriteAllText(Path.Combine(folder, "level2.json"), File.ReadAllText(Path.Combine(folder, "level2.json")).Replace("\"levelTime\"", "\"levelTme\"", StringComparison.Ordinal));
        File.Delete(Path.Combine(folder, "level3.json"));
        // The copy has to go first, because mkfifo fails on a path that exists. Nothing ever
        // writes to the pipe, so a plain open for reading would block: the catalog has to notice
        // the file type before it reads.
        File.Delete(Path.Combine(folder, "level4.json"));
        using (var mkfifo = Process.Start("mkfifo", [Path.Combine(folder, "level4.json")])) mkfifo.WaitForExit();
        File.WriteAllText(Path.Combine(folder, "level5.json"), "{ \"title\": ");

        // Only six files were copied, so asking for seven makes level 7 a second missing one.
        // Entry n - 1 belongs to level n.
        var entries = LevelCatalog.LoadFolder(folder, count: 7);

        Assert.Equal([true, false, false, false, false, true, false], entries.Select(e => e.Playable));
        Assert.Equal([null, "FILE DAMAGED", "FILE MISSING", "FILE UNREADABLE", "FILE DAMAGED", null, "FILE MISSING"], entries.Select(e => e.ShortReason));
        Assert.Equal("level2.json: levelTme: is not a field of a level", entries[1].Problem);
        Assert.Equal("level3.json is missing", entries[2].Problem);
        Assert.Equal("level4.json: cannot be read: it is a pipe, not a file", entries[3].Problem);
        Assert.StartsWith("level5.json: line 1: not valid JSON", entries[4].Problem);
        Assert.Equal("level7.json is missing", entries[6].Problem);
    }

    [Fact]
    public void TheShippedLevels_AreAllPlayable_AndReportedProblemsAreNone()
    {
        var log = new DebugLog(TextWriter.Null);

        LevelCatalog.ReportProblems(log);

        Assert.Equal(LevelCatalog.Count, LevelCatalog.Entries.Count);
        // The entry's Problem is passed as the assert message, so a failure says what is wrong
        // with which file.
        Assert.All(LevelCatalog.Entries, entry => Assert.True(entry.Playable, entry.Problem));
        Assert.Equal(0, log.ErrorCount);
    }
}
