/*
 * Checks that log lines reach a run's file only until the object returned by RunLogFile.Start is
 * disposed, and that earlier runs move to higher indexes until they are dropped. Both tests use
 * real files in a temporary folder whose name holds a fresh GUID; xUnit builds a new instance for
 * each test, so the tests never share that folder.
 */
using DeadlineDrive.Desktop.Logging;
using DeadlineDrive.Engine.Diagnostics;

namespace DeadlineDrive.Desktop.Tests.Backend;

public sealed class RunLogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"deadline-drive-logs-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would add a second error to a test
        // that failed before the folder existed.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Start_WritesTheConsoleLines_ToThisRunsFile()
    {
        var log = new DebugLog(TextWriter.Null);
        using (RunLogFile.Start(folder, log))
        {
            log.Info("hello");
            log.Warning("careful");
        }
        log.Info("after the end");

        Assert.Equal(["hello", "warning: careful"], File.ReadAllLines(RunLogFile.NameOf(folder, 0)));
    }

    [Fact]
    public void Start_KeepsTheLogsOfTheLastThreeRuns()
    {
        for (int run = 1; run <= 5; run++)
        {
            var log = new DebugLog(TextWriter.Null);
            using (RunLogFile.Start(folder, log)) log.Info($"run {run}");
        }

        // Index 0 is the newest run, so after five runs the indexes 0 to 2 hold runs 5, 4 and 3,
        // and runs 1 and 2 are gone.
        Assert.Equal(RunLogFile.KeptRuns, Directory.GetFiles(folder).Length);
        Assert.Equal("run 5", File.ReadAllText(RunLogFile.NameOf(folder, 0)).Trim());
        Assert.Equal("run 4", File.ReadAllText(RunLogFile.NameOf(folder, 1)).Trim());
        Assert.Equal("run 3", File.ReadAllText(RunLogFile.NameOf(folder, 2)).Trim());
    }
}
