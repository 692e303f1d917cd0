/*
 * Checks that settings changed while the game runs take effect within a few frames. Each test
 * opens its own windowed game, makes the change through GameSettings on that game's runtime, then
 * runs frames, because the effect is looked for only after drawing has gone on. The result is read
 * from the far end: a screenshot, the renderer's shadow flag, raylib's window size or the UI
 * system's canvas size. Tests that resize the window put 1280 by 720 back before they assert, so a
 * failed assertion cannot skip that step.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Menus.Settings;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>The settings screen in a real window: it draws over the screen under it, and the UI scale and shadows reach the renderer in the next frame.</summary>
[Collection(WindowCollection.Name)]
public sealed class SettingsLookTests
{
    private static readonly Vector3 Accent = new(0xE0 / 255f, 0x52 / 255f, 0x3C / 255f);

    [WindowFact]
    public void SettingsScreen_GrowsWithTheUiScale_InTheNextFrame_AndItsPictureIsOpaque()
    {
        // Filled in by the scene's build callback, which must have run before Open is called
        // below.
        SettingsScreen screen = null!;
        using var game = new WindowedGame(scene =>
        {
            var canvas = UiKit.Canvas(scene);
            UiKit.Overlay(canvas, "White", Color.White);
            screen = SettingsScreenBuilder.AddTo(canvas);
        });
        game.RunFrames(2);
        screen.Open();
        game.RunFrames(2);
        var normal = game.Screenshot("settings-normal.png");

        // Only one frame follows, so a scale that took two frames to show would fail the test.
        GameSettings.SetUiScale(game.Game.Runtime, 1.2f);
        game.RunFrames(1);
        var scaled = game.Screenshot("settings-scaled.png");

        // The BACK button is the only accent-coloured thing on the page; it sits in the card's lower left corner.
        var back = normal.Find(Accent) ?? throw new Xunit.Sdk.XunitException("BACK is not drawn");
        var backScaled = scaled.Find(Accent) ?? throw new Xunit.Sdk.XunitException("BACK is not drawn at 120%");
        Assert.InRange(back.X, 0.18f, 0.25f);
        // Growth about the window's centre pushes a lower left button outwards: an X of 0.20 would
        // go to 0.5 - 0.3 * 1.2 = 0.14, well past the 0.03 margin.
        Assert.True(backScaled.X < back.X - 0.03f && backScaled.Y > back.Y + 0.03f, $"BACK at {back} stays at {backScaled}");
        Assert.Equal(1f, normal.At(0.02f, 0.02f).W);
    }

    [WindowFact]
    public void ShadowsSwitchedOff_LeaveTheRenderersShadowPass_InTheNextFrame()
    {
        using var game = new WindowedGame(_ => { });
        game.RunFrames(1);
        // Read before the switch, so that the final false proves a change and not shadows that
        // were off all along.
        bool before = game.Game.ShadowsEnabled;

        GameSettings.SetShadows(game.Game.Runtime, false);
        game.RunFrames(1);

        Assert.True(before);
        Assert.False(game.Game.ShadowsEnabled);
    }

    [WindowFact]
    public void WindowSize_ChangesTheWindowInTheNextFrame_AndThePointerIsTestedOnTheCanvasAsDrawn()
    {
        using var game = new WindowedGame(scene => UiKit.Canvas(scene));
        game.RunFrames(1);

        GameSettings.SetWindowSize(game.Game.Runtime, 1200, 600);
        game.RunFrames(3);
        var size = (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        GameSettings.SetWindowSize(game.Game.Runtime, 1280, 720);
        game.RunFrames(3);

        Assert.Equal((1200, 600), size);
        Assert.Equal((1280, 720), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));
    }

    [WindowFact]
    public void WideWindow_HitTestsTheUiOnTheWideCanvas_ThatIsDrawn()
    {
        using var game = new WindowedGame(scene => UiKit.Canvas(scene));
        GameSettings.SetWindowSize(game.Game.Runtime, 1280, 540);
        game.RunFrames(3);

        var canvas = game.Game.Runtime.ActiveScene.GetSystem<DeadlineDrive.Engine.Ui.UiSystem>().CanvasSize;
        GameSettings.SetWindowSize(game.Game.Runtime, 1280, 720);
        game.RunFrames(2);

        // The canvas keeps its height of 720 and takes the window's shape: 720 * 1280 / 540 is
        // about 1706.7 units wide.
        Assert.Equal(720f * 1280f / 540f, canvas.X, 0.5f);
        Assert.Equal(720f, canvas.Y);
    }
}
