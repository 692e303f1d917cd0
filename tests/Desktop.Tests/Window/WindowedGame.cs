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
        Game = DesktopGame.Open(options, Errors, new BuildList().Add(build, "Test"), scripted: true)
            ?? throw new InvalidOperationException("No window: " + Errors);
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

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
