using DeadlineDrive.Engine.Diagnostics;

namespace DeadlineDrive.Desktop.Logging;

/// <summary>
/// The console's lines written to a file beside the saves, one file per run. On start the older runs move down one
/// name (deadline-drive.log → deadline-drive.1.log → deadline-drive.2.log) and the oldest goes, so the logs of the
/// last three runs are kept.
/// </summary>
public sealed class RunLogFile : IDisposable
{
    public const int KeptRuns = 3;
    private const string BaseName = "deadline-drive";

    private readonly StreamWriter writer;
    private readonly DebugLog log;

    private RunLogFile(string path, DebugLog log)
    {
        Path = path;
        this.log = log;
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
        log.LineWritten += Write;
    }

    public string Path { get; }

    /// <summary>The default folder: $XDG_DATA_HOME/deadline-drive/logs, else ~/.local/share/deadline-drive/logs.</summary>
    public static string DefaultFolder()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
        {
            dataHome = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return System.IO.Path.Combine(dataHome, "deadline-drive", "logs");
    }

    /// <summary>Starts this run's file in <paramref name="folder"/>, moving the older ones along; null when the folder cannot be written.</summary>
    public static RunLogFile? Start(string folder, DebugLog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(folder);
            return new RunLogFile(NameOf(folder, 0), log);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.Warning($"no log file: {folder} cannot be written ({fault.Message})");
            return null;
        }
    }

    /// <summary>The file of the run <paramref name="runsAgo"/> runs back (0 is this one).</summary>
    public static string NameOf(string folder, int runsAgo) =>
        System.IO.Path.Combine(folder, runsAgo == 0 ? $"{BaseName}.log" : $"{BaseName}.{runsAgo}.log");

    public void Dispose()
    {
        log.LineWritten -= Write;
        writer.Dispose();
    }

    private static void Rotate(string folder)
    {
        File.Delete(NameOf(folder, KeptRuns - 1));
        for (int runsAgo = KeptRuns - 2; runsAgo >= 0; runsAgo--)
        {
            var from = NameOf(folder, runsAgo);
            if (File.Exists(from)) File.Move(from, NameOf(folder, runsAgo + 1));
        }
    }

    private void Write(string line) => writer.WriteLine(line);
}
