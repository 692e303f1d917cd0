/*
 * Builds the endless drive's start menu in one pass of Build, which leaves the running menu to the
 * components it attaches. The runtime, music and backdrop are prepared first, then two tagged
 * audio objects, then the canvas. Everything that slides in sits under one "Intro" object, where
 * the clip from Intro finds its two moving blocks by name. Loader supplies the components behind
 * PLAY and BACK, so those buttons only call LoadLevel.
 */
using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Gorvane;
using DeadlineDrive.Game.Menus.Gorvane.Types;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.World.Endless;

namespace DeadlineDrive.Game.Menus.EndlessMenu;

/// <summary>
/// "StartMenu", the endless drive's own menu over its street: the title and the high score slide in on the real
/// clock, PLAY (focused for keyboard and gamepad) starts a run, the sound button mutes the music and remembers it,
/// and BACK returns to the main menu.
/// </summary>
public static class StartMenuScene
{
    /// <summary>How long the intro takes, in real seconds.</summary>
    public const float IntroSeconds = 1.2f;

    /// <summary>
    /// Three buttons 70 high at steps of 92 leave gaps of 22; the last ends at 184 + 70 = 254,
    /// inside the 260-high block.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(320f, 70f);

    public static void Build(Scene scene)
    {
        // The time scale belongs to the runtime, not to this scene, so a value set before the menu
        // opened would otherwise still apply here.
        scene.Runtime.Time.TimeScale = 1f;
        var music = MenuMusic.Ensure(scene);
        EndlessDriveScene.Backdrop(scene);

        var clicks = scene.Create("GameController");
        clicks.Tag = "GameController";
        clicks.AddComponent<AudioSource>();
        var welcome = scene.Create("Sound");
        welcome.Tag = "Sound";
        welcome.AddComponent<AudioSource>();
        welcome.AddComponent<GVNPlaySound>().sound = MenuSounds.Tick;

        var canvas = UiKit.Canvas(scene);
        var intro = UiKit.Stretch(canvas, "Intro");
        var title = UiKit.Rect(intro, "Title block", UiKit.Top, new Vector2(0f, 40f), new Vector2(1000f, 200f));
        UiKit.Label(title, "Title", UiKit.Top, Vector2.Zero, new Vector2(1000f, 90f), "ENDLESS DRIVE", UiStyle.TitleSize);
        UiKit.Panel(title, "Title underline", UiKit.Top, new Vector2(0f, 92f), new Vector2(240f, 6f), UiStyle.Accent, 3f);
        UiKit.Label(title, "Tagline", UiKit.Top, new Vector2(0f, 108f), new Vector2(1000f, 34f), "ONE STREET. NO END. HOW FAR CAN YOU GET?", UiStyle.BodySize, colour: UiStyle.MutedText);
        // The key is built from the same scene name that PLAY loads, so the score belongs to that
        // drive; a negative stored value shows as 0.
        int best = Math.Max(0, scene.Runtime.Prefs.GetInt(PrefKeys.HighScore(SceneNames.EndlessDrive)));
        UiKit.Label(title, "HighScore", UiKit.Top, new Vector2(0f, 150f), new Vector2(1000f, 40f), "HIGH SCORE " + best.ToString(CultureInfo.InvariantCulture), UiStyle.BodySize, colour: UiStyle.Warning);

        var buttons = UiKit.Rect(intro, "Buttons", UiKit.Bottom, new Vector2(0f, -60f), new Vector2(340f, 260f));
        // The loader has to exist before its button, which takes the loader's LoadLevel as its
        // press handler.
        var play = Loader(buttons, "Play", SceneNames.EndlessDrive);
        var playButton = UiKit.Button(buttons, "LoadLevel " + SceneNames.EndlessDrive, UiKit.Top, Vector2.Zero, ButtonSize, "PLAY", play.LoadLevel, primary: true, fontSize: 36f);
        // Declared before the button because of a circular need: the handler calls the component,
        // yet the component sits on the button's own object. The lambda captures the variable and
        // reads it on a press, after it has been assigned.
        GVNToggleSound? toggle = null;
        UiKit.Button(buttons, "ToggleSound", UiKit.Top, new Vector2(0f, 92f), ButtonSize, "SOUND ON / OFF", () => toggle!.ToggleSound());
        // Finds the button just made by its object name, so both "ToggleSound" strings must change
        // together.
        toggle = scene.Find("ToggleSound")!.AddComponent<GVNToggleSound>();
        toggle.soundObject = music.Transform;
        var back = Loader(buttons, "Back", SceneNames.MainMenu);
        UiKit.Button(buttons, "LoadLevel " + SceneNames.MainMenu, UiKit.Top, new Vector2(0f, 184f), ButtonSize, "BACK", back.LoadLevel);
        intro.AddComponent<GVNSelectButton>().selectedButton = playButton.SceneObject;

        var player = intro.AddComponent<ClipPlayer>();
        // The same clip instance goes to the player and to GVNAnimateUI. Its curves name "Title
        // block" and "Buttons", so renaming either object above means renaming its curve. The
        // title passes its resting place by 12 at 0.7 s and settles at 0.9 s; the buttons wait
        // until 0.3 s, overshoot by 10 at 1 s and settle at 1.2 s.
        var clip = Intro();
        player.Clips.Add(clip);
        intro.AddComponent<GVNAnimateUI>().introAnimation = clip;

        // This hint and the frame counter hang on the canvas rather than on the intro, so they
        // stay still while the rest slides.
        UiKit.Label(canvas, "Controls", UiKit.BottomLeft, new Vector2(20f, -16f), new Vector2(600f, 28f), "SPACE, CLICK OR A: TURN  ·  ESC OR B: PAUSE", UiStyle.SmallSize, TextAlignment.Left, UiStyle.MutedText);
        UiKit.Label(canvas, "FPS", UiKit.BottomRight, new Vector2(-16f, -14f), new Vector2(140f, 26f), "", UiStyle.SmallSize, TextAlignment.Right, UiStyle.MutedText)
            .SceneObject.AddComponent<FPSUpdater>();
    }

    /// <summary>The title drops in from above while the buttons rise from below, both easing to rest.</summary>
    private static AnimationClip Intro() => new AnimationClip("start menu intro", IntroSeconds)
        .Add(new TransformCurve("Title block", CurveProperty.Position, (0f, new Vector3(0f, -320f, 0f)), (0.7f, new Vector3(0f, 12f, 0f)), (0.9f, Vector3.Zero)) { Smooth = true })
        .Add(new TransformCurve("Buttons", CurveProperty.Position, (0f, new Vector3(0f, 420f, 0f)), (0.3f, new Vector3(0f, 420f, 0f)), (1f, new Vector3(0f, -10f, 0f)), (IntroSeconds, Vector3.Zero)) { Smooth = true });

    /// <summary>
    /// Makes a scene switch that waits for LoadLevel to be called; both of the menu's switches
    /// share the same delay and click sound.
    /// </summary>
    private static GVNLoadLevel Loader(SceneObject parent, string name, string levelName)
    {
        var loader = parent.CreateChild(name + " loader").AddComponent<GVNLoadLevel>();
        loader.levelName = levelName;
        loader.loadDelay = 0.4f;
        loader.soundLoad = MenuSounds.Click;
        return loader;
    }
}
