using System.Diagnostics;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>
/// The executable in a real window, closed as a window manager's close button closes it: what the player banked is
/// on the disk, and the window opens again where it was left and at its size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowCloseTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly GameProcess game = new();

    public void Dispose() => game.Dispose();

    [WindowFact]
    public void ClosingTheWindow_KeepsTheMoneyJustBanked_AndTheNextLaunchOpensWhereAndAsTheWindowWasLeft()
    {
        // A won run whose money the results screen banks as it opens.
        File.WriteAllText(game.PrefsPath, """{"ints": {"TotalEarning": 100, "Earning": 350, "Level": 1, "RateUs": 1}, "strings": {"GameOver": "LevelComplete"}}""");
        File.WriteAllText(SettingsPath, """{"ints": {"WindowWidth": 960, "WindowHeight": 540}}""");

        var (first, opened) = Launch("Game Over");
        X11Window.Move(first, 120, 90);
        Thread.Sleep(500);
        var closed = Close(first, opened);

        var (second, reopened) = Launch("Empty");
        var place = X11Window.Geometry(second);
        Close(second, reopened);

        Assert.Contains("\"TotalEarning\": 450", File.ReadAllText(game.PrefsPath), StringComparison.Ordinal);
        Assert.Equal((960, 540), closed);
        var settings = File.ReadAllText(SettingsPath);
        Assert.Contains("\"WindowX\": 120", settings, StringComparison.Ordinal);
        Assert.Contains("\"WindowY\": 90", settings, StringComparison.Ordinal);
        Assert.Equal((120, 90, 960, 540), place);
    }

    [WindowFact]
    public void TerminatedBySession_TheGameClosesAsItsWindowWouldHave()
    {
        var (window, running) = Launch("Empty");
        X11Window.Move(window, 60, 40);
        Thread.Sleep(500);

        using (var terminate = Process.Start("kill", ["-TERM", running.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) terminate.WaitForExit();

        running.EndsWith0("the game did not end on SIGTERM");
        Assert.Contains("\"WindowX\": 60", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
    }

    private string SettingsPath => Path.Combine(game.Folder, "settings.json");

    private (ulong Window, Running Process) Launch(string scene)
    {
        var process = game.Start([], [], "--prefs", game.PrefsPath, "--scene", scene);
        var running = new Running(process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        var window = X11Window.WaitFor("Deadline Drive", Patience);
        // The first frames draw and bank; the window is the game's from here on.
        Thread.Sleep(1500);
        return (window, running);
    }

    private static (int Width, int Height) Close(ulong window, Running running)
    {
        var (_, _, width, height) = X11Window.Geometry(window);
        X11Window.RequestClose(window);
        running.EndsWith0("the game did not close with its window");
        return (width, height);
    }

    /// <summary>A game started by the test, its output read as it comes so that it never waits on a full pipe.</summary>
    private sealed record Running(Process Process, Task<string> Output, Task<string> Errors)
    {
        public int Id => Process.Id;

        public void EndsWith0(string otherwise)
        {
            if (!Process.WaitForExit(Patience))
            {
                Process.Kill(entireProcessTree: true);
                throw new TimeoutException(otherwise);
            }
            Assert.True(Process.ExitCode == 0, $"exit {Process.ExitCode}: {Output.Result}{Errors.Result}");
            Process.Dispose();
        }
    }
}
