using System.Diagnostics;
using System.Runtime.InteropServices;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>Runs the real executable, built beside the tests, in a folder of its own and hands back what it did.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public GameProcess()
    {
        Folder = Path.Combine(Path.GetTempPath(), $"deadline-drive-test-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Folder);
    }

    /// <summary>The working folder of the run: relative paths of scripts land here.</summary>
    public string Folder { get; }

    public string PrefsPath => Path.Combine(Folder, "prefs.json");

    /// <summary>The folder the executable runs from: the build's own, or the copy that <see cref="CopyGame"/> made.</summary>
    public string GameFolder { get; private set; } = AppContext.BaseDirectory;

    /// <summary>Runs the executable from here on from a copy of the build in the run's folder, whose data files a test may damage.</summary>
    public string CopyGame()
    {
        var copy = Path.Combine(Folder, "game");
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        GameFolder = copy;
        return copy;
    }

    public static string Scenario(string name) => Path.Combine(AppContext.BaseDirectory, "Scenarios", name);

    /// <summary>Runs <c>deadline-drive --headless --prefs FOLDER/prefs.json ARGS</c>.</summary>
    public (int Exit, string Output, string Errors) RunHeadless(params string[] args) => Run(["--headless", "--prefs", PrefsPath, .. args]);

    public (int Exit, string Output, string Errors) Run(params string[] args) => RunWithout([], args);

    /// <summary>Runs the executable with the environment variables <paramref name="unset"/> removed.</summary>
    public (int Exit, string Output, string Errors) RunWithout(string[] unset, params string[] args) => RunWith(unset, [], args);

    /// <summary>Runs the executable with the environment variables <paramref name="unset"/> removed and <paramref name="set"/> set.</summary>
    public (int Exit, string Output, string Errors) RunWith(string[] unset, (string Name, string Value)[] set, params string[] args)
    {
        using var process = Start(unset, set, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"deadline-drive {string.Join(' ', args)} did not end");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the executable and leaves it running, its output redirected: the caller reads, waits for or kills it.</summary>
    public Process Start(string[] unset, (string Name, string Value)[] set, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            WorkingDirectory = Folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var name in unset) start.Environment.Remove(name);
        foreach (var (name, value) in set) start.Environment[name] = value;
        start.ArgumentList.Add(Path.Combine(GameFolder, "deadline-drive.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>The dotnet host that runs these tests: the runtime's folder is shared/Microsoft.NETCore.App/VERSION under it.</summary>
    private static string DotnetHost()
    {
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var host = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(host) ? host : "dotnet";
    }
}
