/*
 * Builds the drive's screens in code and hands the controller the objects it works with. Build
 * puts the play, pause and game-over screens on one canvas; each builder stores its root in a
 * controller field and binds its buttons to the controller or to a scene loader. The controller's
 * sound tag must be set before Build, because the pause screen copies it once. ReadyGo stands
 * apart as a template with its own canvas and removal timer.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Gorvane;
using DeadlineDrive.Game.Menus.Gorvane.Types;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>
/// The screens of the endless drive: the HUD (score, health and fuel bars, pause button, frame rate), the pause
/// screen and the game-over screen with "Base/TextScore" and "Base/TextHighScore", wired to the controller.
/// </summary>
internal static class EndlessHud
{
    /// <summary>
    /// Shared by the health and fuel bars. They start at x = 84, so 260 wide ends at 344, inside
    /// the 360 wide panel; a wider bar needs a wider panel.
    /// </summary>
    private static readonly Vector2 BarSize = new(260f, 22f);
    /// <summary>
    /// The buttons on both cards are stacked 76 apart, which is this height of 64 plus a gap of 12.
    /// Changing the height means changing those offsets and the card heights too.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(300f, 64f);

    public static void Build(Scene scene, GVNGameController controller)
    {
        var canvas = UiKit.Canvas(scene, "Endless Canvas");
        Game(canvas, controller);
        Pause(canvas, controller);
        GameOver(canvas, controller);
    }

    public static readonly Template ReadyGo = new("ReadyGo", scene =>
    {
        // Under the HUD's canvas, so that pausing or crashing while it shows puts those screens over it.
        var canvas = UiKit.Canvas(scene, "ReadyGo", sortOrder: -1);
        var banner = canvas.AddComponent<ReadyGoBanner>();
        banner.label = UiKit.Label(canvas, "ReadyGoText", UiKit.Centre, new Vector2(0f, -90f), new Vector2(700f, 120f), ReadyGoBanner.Ready, 96f);
        // The timer sits on the canvas rather than on the label, so the banner component and its
        // text go with it.
        canvas.AddComponent<GVNRemoveAfterTime>().removeAfterTime = 1.7f;
        return canvas;
    });

    private static void Game(SceneObject canvas, GVNGameController controller)
    {
        var game = UiKit.Stretch(canvas, "gameCanvas");
        controller.gameCanvas = game.Transform;

        var scorePanel = UiKit.Panel(game, "Score panel", UiKit.Top, new Vector2(0f, 18f), new Vector2(240f, 78f), UiStyle.Panel, UiStyle.HudPanelRadius);
        UiKit.Label(scorePanel, "Score caption", UiKit.Top, new Vector2(0f, 4f), new Vector2(220f, 24f), "SCORE", UiStyle.SmallSize, colour: UiStyle.MutedText);
        var score = UiKit.Label(scorePanel, "scoreText", UiKit.Top, new Vector2(0f, 26f), new Vector2(220f, 48f), "0", UiStyle.HeadingSize);
        // The clip player goes on the label's own object, the same one whose transform the
        // controller receives below, so the controller can reach both through one reference.
        // Offsets grow downward in this layout, so Pop's negative height is a hop up: 8 units at
        // 0.08 s and back by 0.25 s.
        score.SceneObject.AddComponent<ClipPlayer>().Clips.Add(Pop("score pop", 8f));
        controller.scoreText = score.Transform;

        var bars = UiKit.Panel(game, "Bars", UiKit.TopLeft, new Vector2(20f, 18f), new Vector2(360f, 92f), UiStyle.Panel, UiStyle.HudPanelRadius);
        // The caption begins at 14 and is 70 wide, so it ends at 84, exactly where the bar starts.
        // The fuel row repeats the health row 40 lower.
        UiKit.Label(bars, "Health caption", UiKit.TopLeft, new Vector2(14f, 12f), new Vector2(70f, 26f), "HP", UiStyle.SmallSize, TextAlignment.Left);
        var health = UiKit.Bar(bars, "Health track", "healthCanvas", UiKit.TopLeft, new Vector2(84f, 15f), BarSize, UiStyle.Good, UiStyle.HudTrack, 3f);
        health.SceneObject.AddComponent<ClipPlayer>().Clips.Add(Pop("health pop", 3f));
        controller.healthCanvas = health.Transform;
        UiKit.Label(bars, "Fuel caption", UiKit.TopLeft, new Vector2(14f, 52f), new Vector2(70f, 26f), "FUEL", UiStyle.SmallSize, TextAlignment.Left);
        var fuel = UiKit.Bar(bars, "Fuel track", "fuelCanvas", UiKit.TopLeft, new Vector2(84f, 55f), BarSize, UiStyle.Warning, UiStyle.HudTrack, 3f);
        fuel.SceneObject.AddComponent<ClipPlayer>().Clips.Add(Pop("fuel pop", 3f));
        controller.fuelCanvas = fuel.Transform;

        // Right-anchored items take negative x offsets to move inward, so -20 leaves a margin at
        // the screen's edge.
        UiKit.Button(game, "Pause", UiKit.TopRight, new Vector2(-20f, 18f), new Vector2(64f, 64f), "II", () => controller.Pause(true), fontSize: UiStyle.HudButtonSize, radius: UiStyle.HudButtonRadius);
        UiKit.Label(game, "Turn hint", UiKit.Bottom, new Vector2(0f, -18f), new Vector2(900f, 30f), "SPACE, CLICK OR A TO TURN  ·  ESC TO PAUSE", UiStyle.SmallSize, colour: UiStyle.MutedText);
        UiKit.Label(game, "FPS", UiKit.BottomRight, new Vector2(-16f, -14f), new Vector2(140f, 26f), "", UiStyle.SmallSize, TextAlignment.Right, UiStyle.MutedText)
            .SceneObject.AddComponent<FPSUpdater>();
    }

    private static void Pause(SceneObject canvas, GVNGameController controller)
    {
        var pause = UiKit.Overlay(canvas, "pauseCanvas", UiStyle.Scrim);
        controller.pauseCanvas = pause.Transform;
        // Four buttons start at 100 and step by 76, so the last ends at 328 + 64 = 392 and leaves
        // 28 of the card's 420 free. A fifth would need a taller card.
        var card = UiKit.Panel(pause, "Pause card", UiKit.Centre, Vector2.Zero, new Vector2(420f, 420f), UiStyle.PanelRaised, catchesPointer: true);
        UiKit.Label(card, "Pause title", UiKit.Top, new Vector2(0f, 24f), new Vector2(380f, 56f), "PAUSED", UiStyle.HeadingSize);
        var resume = UiKit.Button(card, "Unpause", UiKit.Top, new Vector2(0f, 100f), ButtonSize, "RESUME", controller.Unpause, primary: true);
        // Restarting names no scene, since the button calls RestartLevel; the menu button gives
        // its loader a scene name and calls LoadLevel.
        var restart = Loader(card, "PauseRestartLevel", null);
        UiKit.Button(card, "PauseRestartLevel", UiKit.Top, new Vector2(0f, 176f), ButtonSize, "RESTART", restart.RestartLevel);
        var menu = Loader(card, "PauseLoadLevel", SceneNames.EndlessMenu);
        UiKit.Button(card, "PauseLoadLevel " + SceneNames.EndlessMenu, UiKit.Top, new Vector2(0f, 252f), ButtonSize, "MENU", menu.LoadLevel);
        // The button needs an action before the toggle can exist, because the toggle is added to
        // the button's own object. The lambda captures the variable, not its value, so a click
        // sees the toggle assigned below; that assignment has to stay ahead of any click.
        GVNToggleSound? toggle = null;
        var sound = UiKit.Button(card, "ToggleSound", UiKit.Top, new Vector2(0f, 328f), ButtonSize, "SOUND ON / OFF", () => toggle!.ToggleSound());
        toggle = sound.SceneObject.AddComponent<GVNToggleSound>();
        // Copied once, here: a tag changed on the controller later does not reach the toggle.
        toggle.soundObjectTag = controller.soundSourceTag;
        // Names RESUME as the selected button of the pause screen, so the component is tied to the
        // overlay and not to the button itself.
        pause.AddComponent<GVNSelectButton>().selectedButton = resume.SceneObject;
    }

    private static void GameOver(SceneObject canvas, GVNGameController controller)
    {
        var over = UiKit.Overlay(canvas, "gameOverCanvas", UiStyle.Scrim);
        controller.gameOverCanvas = over.Transform;
        // The names of this card and its two score labels form the paths "Base/TextScore" and
        // "Base/TextHighScore". The controller is given only the overlay's transform and no
        // reference to the labels, so renaming any of them breaks those paths.
        var card = UiKit.Panel(over, "Base", UiKit.Centre, Vector2.Zero, new Vector2(520f, 440f), UiStyle.PanelRaised, catchesPointer: true);
        UiKit.Label(card, "Game over title", UiKit.Top, new Vector2(0f, 24f), new Vector2(480f, 70f), "GAME OVER", UiStyle.TitleSize, colour: UiStyle.Accent);
        UiKit.Label(card, "TextScore", UiKit.Top, new Vector2(0f, 112f), new Vector2(480f, 50f), "", UiStyle.HeadingSize);
        UiKit.Label(card, "TextHighScore", UiKit.Top, new Vector2(0f, 168f), new Vector2(480f, 40f), "", UiStyle.BodySize, colour: UiStyle.Warning);
        var best = UiKit.Label(card, "NewHighScore", UiKit.Top, new Vector2(0f, 212f), new Vector2(480f, 30f), "NEW HIGH SCORE!", UiStyle.SmallSize, colour: UiStyle.Good);
        // The component sits on the overlay and only refers to the label, so hiding the label does
        // not switch the component off with it.
        var badge = over.AddComponent<NewBestBadge>();
        badge.controller = controller;
        badge.badge = best.SceneObject;
        var restart = Loader(card, "RestartLevel", null);
        UiKit.Button(card, "RestartLevel", UiKit.Top, new Vector2(0f, 260f), ButtonSize, "DRIVE AGAIN", restart.RestartLevel, primary: true);
        var menu = Loader(card, "LoadLevel", SceneNames.EndlessMenu);
        UiKit.Button(card, "LoadLevel " + SceneNames.EndlessMenu, UiKit.Top, new Vector2(0f, 336f), ButtonSize, "MENU", menu.LoadLevel);
        UiKit.Label(over, "Game over hint", UiKit.Bottom, new Vector2(0f, -24f), new Vector2(800f, 30f), "ENTER OR A: DRIVE AGAIN  ·  ESC OR B: MENU", UiStyle.SmallSize, colour: UiStyle.MutedText);
    }

    /// <summary>A loader for one button, on an object of its own so that each button has its own scene to load.</summary>
    private static GVNLoadLevel Loader(SceneObject card, string name, string? levelName)
    {
        // The suffix keeps the loader's name apart from the button's, as both are children of the
        // same card and a restart button uses the bare name.
        var loader = card.CreateChild(name + " loader").AddComponent<GVNLoadLevel>();
        loader.levelName = levelName ?? "";
        loader.loadDelay = 0.35f;
        loader.soundLoad = MenuSounds.Click;
        return loader;
    }

    /// <summary>A quick hop and settle, for a number or bar that just changed.</summary>
    private static AnimationClip Pop(string name, float height) => new AnimationClip(name, 0.25f).Add(
        new TransformCurve("", CurveProperty.Position, (0f, Vector3.Zero), (0.08f, new Vector3(0f, -height, 0f)), (0.25f, Vector3.Zero)));
}
