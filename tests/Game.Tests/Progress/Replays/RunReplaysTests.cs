/*
 * Fills a temporary folder with empty files named like recorded runs and bests, prunes it and
 * checks by name what is left.
 */
using DeadlineDrive.Game.Progress.Replays;

namespace DeadlineDrive.Game.Tests.Progress.Replays;

public sealed class RunReplaysTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("run-replays-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Pruning_KeepsTheLastTwentyRuns_AndEveryBest()
    {
        // The two-digit index falls in the seconds of the name, so name order is age order: 00 is
        // the oldest and 24 the newest.
        for (int i = 0; i < 25; i++) File.WriteAllText(Path.Combine(folder, $"run-20270101-1200{i:00}-000-L1.ddr"), "");
        File.WriteAllText(RunReplays.BestPath(folder, 1, snow: false), "");
        File.WriteAllText(RunReplays.BestPath(folder, 1, snow: true), "");

        RunReplays.Prune(folder);

        var runs = Directory.GetFiles(folder, "run-*").Select(Path.GetFileName).Order().ToList();
        Assert.Equal(RunReplays.KeptRuns, runs.Count);
        // With 25 runs and 20 kept, 00 to 04 go and 05 becomes the oldest one left.
        Assert.Equal("run-20270101-120005-000-L1.ddr", runs[0]);
        Assert.True(File.Exists(RunReplays.BestPath(folder, 1, snow: false)));
        Assert.True(File.Exists(RunReplays.BestPath(folder, 1, snow: true)));
    }
}
