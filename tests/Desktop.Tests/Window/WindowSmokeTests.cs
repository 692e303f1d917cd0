/*
 * Runs the executable without the headless flag, once with a script that must leave a picture with
 * visible contrast, and once with no display, which must end in a clear refusal. Each test has its
 * own GameProcess, whose folder holds the store and the screenshot.
 */
namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>The executable in a real window: it runs a script against the demo and the picture it takes shows something.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly GameProcess game = new();

    public void Dispose() => game.Dispose();

    [WindowFact]
    public void WindowedScript_ClicksTheDemoButton_AndTakesAPictureThatIsNotBlank()
    {
        // Run adds no flags of its own, unlike RunHeadless, so the store's path is passed here to
        // keep it inside the test's folder.
        var (exit, output, errors) = game.Run("--prefs", game.PrefsPath, "--script", GameProcess.Scenario("window-smoke.scenario"));

        Assert.True(exit == 0, $"exit {exit}\n{output}{errors}");
        var path = Path.Combine(game.Folder, "window-smoke.png");
        Assert.True(File.Exists(path), "no screenshot was written\n" + output);
        Assert.InRange(Picture.Load(path).BrightnessSpread(), 0.05f, 1f);
    }

    /// <summary>
    /// A plain Fact is enough, because the child process loses both display variables and so this
    /// runs on machines with or without a display.
    /// </summary>
    [Fact]
    public void Window_IsRefusedWithExit3_WhenThereIsNoDisplay()
    {
        var (exit, _, errors) = game.RunWithout(["DISPLAY", "WAYLAND_DISPLAY"], "--prefs", game.PrefsPath);

        Assert.Equal(3, exit);
        Assert.Contains("no display: neither DISPLAY nor WAYLAND_DISPLAY is set", errors, StringComparison.Ordinal);
        Assert.Contains("--headless", errors, StringComparison.Ordinal);
    }
}
