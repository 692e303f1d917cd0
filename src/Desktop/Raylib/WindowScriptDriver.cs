/*
 * Runs a DesktopGame for a scenario script by handing frame and screenshot calls on to it, with
 * each frame stepped by one fixed time that is checked at construction.
 */
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Hosting.Scripting;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>Runs a scenario script against the window: every frame is drawn, and screenshots capture what it shows.</summary>
public sealed class WindowScriptDriver : IScriptDriver
{
    private readonly DesktopGame game;

    public WindowScriptDriver(DesktopGame game, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        // Negating the comparison also rejects NaN, which compares false with everything; infinity
        // would pass it and needs its own test.
        if (!(frameTime > 0f) || float.IsInfinity(frameTime)) throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "The frame time must be above 0.");
        this.game = game;
        FrameTime = frameTime;
    }

    public Runtime Runtime => game.Runtime;

    public float FrameTime { get; }

    public bool CanScreenshot => true;

    public void RunFrame() => game.RunFrame(FrameTime);

    public void SaveScreenshot(string path) => game.SaveScreenshot(path);
}
