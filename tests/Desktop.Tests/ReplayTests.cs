/*
 * Records a drive in one headless launch, then starts the game afresh on each saved replay and
 * compares what the launches print. The other cases put something bad in the way, a file where the
 * replay folder belongs or a replay that cannot be read, and check the exit code and the error
 * text. xUnit builds a new instance for each case, so each has its own GameProcess, and the replay
 * folder is looked up inside that process's folder.
 */
namespace DeadlineDrive.Desktop.Tests;

/// <summary>Replays against the real executable: recorded by one process, played back by others.</summary>
public sealed class ReplayTests : IDisposable
{
    private readonly GameProcess game = new();

    public void Dispose() => game.Dispose();

    private string ReplayFolder => Path.Combine(game.Folder, "replays");

    /// <summary>Replays across processes rest on one hash seed for every process; a runtime that keeps it elsewhere must say so here.</summary>
    [Fact]
    public void HashSeed_IsWhereTheGameSetsIt() => Assert.True(StableHashSeed.Supported);

    [Fact]
    public void RecordedRuns_PlayBackInFreshProcesses_ToTheRecordedFingerprint()
    {
        var (recorded, output, errors) = game.RunHeadless("--script", GameProcess.Scenario("level1-recorded-drive.scenario"));
        Assert.True(recorded == 0, output + errors);
        var runs = Directory.GetFiles(ReplayFolder, "run-*.ddr");
        Assert.Equal(2, runs.Length);

        foreach (var run in runs)
        {
            var first = game.Run("--headless", "--replay", run);
            var second = game.Run("--headless", "--replay", run);

            Assert.True(first.Exit == 0, first.Output + first.Errors);
            Assert.Contains("(as recorded)", first.Output, StringComparison.Ordinal);
            // Equal output carries the "(as recorded)" verdict over to the second playback.
            Assert.Equal(first.Output, second.Output);
        }
        // Watching is nobody's run: the playback leaves no replay of its own.
        Assert.Equal(2, Directory.GetFiles(ReplayFolder, "run-*.ddr").Length);
    }

    [Fact]
    public void ReplayFolderThatCannotBeMade_IsReportedOnce_AndTheGamePlaysOn()
    {
        // A plain file at this path makes creating the folder fail, whatever rights the user has.
        File.WriteAllText(ReplayFolder, "a file where the folder should be");

        var (exit, output, errors) = game.RunHeadless("--script", GameProcess.Scenario("level1-recorded-drive.scenario"));

        Assert.True(exit == 0, output + errors);
        Assert.Single(errors.Split('\n'), line => line.Contains("replays cannot be saved", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("DDRP\u0001\u0000", "damaged (its checksum does not match)")]
    [InlineData("DDRP\u0007\u0000", "replay format 7, this game reads format 1")]
    [InlineData("not a replay at all", "not a replay file")]
    public void DamagedReplay_IsRefusedInOneLine_WithExit2(string content, string message)
    {
        string path = Path.Combine(game.Folder, "bad.ddr");
        // The control characters take one byte each in UTF-8, so the first file is 4 + 2 + 40 = 46
        // bytes long. In the second, the 7 after DDRP is the format number that the message
        // reports.
        File.WriteAllText(path, content + new string('x', 40));

        var (exit, output, errors) = game.Run("--headless", "--replay", path);

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        Assert.Equal($"deadline-drive: --replay {path}: {message}", errors.TrimEnd());
    }
}
