using DeadlineDrive.Desktop.Raylib;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>The game in a real window, on a scene built by the test, with its store and screenshots in a folder of its own.</summary>
internal sealed class WindowedGame : IDisposable
{
    public WindowedGame(Action<Scene> build)
    {
        Folder = Path.Combine(Path.GetTempPath(), $"deadline-drive-window-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Folder);
        var options = new LaunchOptions { PrefsPath = Path.Combine(Folder, "prefs.json") };
        Game = Open(options, new BuildList().Add(build, "Test"));
        Driver = new WindowScriptDriver(Game);
    }

    public string Folder { get; }

    public StringWriter Errors { get; } = new();

    public DesktopGame Game { get; }

    public WindowScriptDriver Driver { get; }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Driver.RunFrame();
    }

    /// <summary>Saves a screenshot under the test's folder and reads it back.</summary>
    public Picture Screenshot(string name)
    {
        var path = Path.Combine(Folder, name);
        Driver.SaveScreenshot(path);
        return Picture.Load(path);
    }

    /// <summary>
    /// Xvfb now and then refuses a process a new connection for a moment after its last window closed, so a window
    /// that cannot be had is asked for again a few times before the test gives up.
    /// </summary>
    private DesktopGame Open(LaunchOptions options, BuildList buildList)
    {
        const int Attempts = 10;
        for (int attempt = 1; ; attempt++)
        {
            var game = DesktopGame.Open(options, Errors, buildList, scripted: true);
            if (game is not null) return game;
            if (attempt == Attempts) throw new InvalidOperationException("No window: " + Errors);
            Thread.Sleep(300);
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
