/*
 * Drives the debug overlay in a real window and checks it by screenshot, by allocation count and
 * by its visible state. A frame of two seconds makes the runtime report that it runs slowly, which
 * brings up the coloured warning that two of the tests rely on. The last test toggles the overlay
 * through scripted key presses, then reads the stage timings gathered in those frames.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Game.Samples.Showcase;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>The F3 panel over the demo scene: what it shows, and that showing it costs no allocation.</summary>
[Collection(WindowCollection.Name)]
public sealed class DebugOverlayTests
{
    private static readonly Vector3 Warning = new(1f, 190f / 255f, 60f / 255f);

    [WindowFact]
    public void Overlay_AfterACutFrame_ShowsThatTheGameRunsSlowly_UntilItKeepsUpAgain()
    {
        using var game = new WindowedGame(DemoScene.Build);
        game.Game.Overlay.Visible = true;
        game.RunFrames(3);
        // The colour must be absent first, or finding it later would prove nothing about the
        // warning.
        Assert.Null(game.Screenshot("overlay-keeping-up.png").Find(Warning, tolerance: 0.08f));

        game.Game.RunFrame(2f);
        var slow = game.Screenshot("overlay-slow.png");
        File.Copy(Path.Combine(game.Folder, "overlay-slow.png"), Path.Combine(Path.GetTempPath(), "deadline-drive-overlay.png"), overwrite: true);

        var warning = slow.Find(Warning, tolerance: 0.08f);
        Assert.NotNull(warning);
        Assert.InRange(warning.Value.X, 0f, 0.5f);
        Assert.InRange(warning.Value.Y, 0f, 0.5f);
    }

    [WindowFact]
    public void Overlay_Drawing_AllocatesNothing_OnceWarm()
    {
        using var game = new WindowedGame(DemoScene.Build);
        var overlay = game.Game.Overlay;
        overlay.Visible = true;
        game.RunFrames(3);
        game.Game.RunFrame(2f);
        var runtime = game.Game.Runtime;

        // The first calls run unoptimised code, which boxes inside the number formatting; the steady state must not allocate.
        long allocated = -1;
        // The loop ends at the first round that allocates nothing, and gives up after 40. Starting
        // from -1 lets it begin and keeps a loop that never ran from passing.
        for (int round = 0; round < 40 && allocated != 0; round++)
        {
            BeginDrawing();
            // The counter covers this thread alone, so work on other threads does not disturb it.
            // Only the 50 draws lie between the two readings.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++) overlay.Draw(runtime.Stats, runtime.Time, 60, 12, 34, 5, shadows: true);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            EndDrawing();
            // The pause gives the runtime's background compiler time to put optimised code in
            // place before the next round.
            Thread.Sleep(10);
        }

        // Confirms that the slow state still held, so the measured draws included the warning.
        Assert.True(runtime.Time.RunningSlowly);
        Assert.Equal(0, allocated);
    }

    [WindowFact]
    public void Overlay_IsToggledByAScriptsPressOfF3_AsByThePlayersKey_AndTimesThePresentAndTheRealFrame()
    {
        using var game = new WindowedGame(DemoScene.Build);
        game.RunFrames(3);

        // The frames after the press let the game handle it before the overlay is checked.
        Assert.Equal(ScriptExit.Passed, ScriptRunner.Run(Script.Parse("press F3\nframes 2"), game.Driver, TextWriter.Null));
        Assert.True(game.Game.Overlay.Visible);
        Assert.Equal(ScriptExit.Passed, ScriptRunner.Run(Script.Parse("press F3\nframes 2"), game.Driver, TextWriter.Null));
        Assert.False(game.Game.Overlay.Visible);

        var stats = game.Game.Runtime.Stats;
        Assert.True(stats[FrameStage.Present] > 0.0, "the buffer swap is timed as a stage of its own");
        Assert.True(stats.RealFrameMilliseconds >= stats[FrameStage.Draw], "the real frame holds at least its drawing");
    }
}
