/*
 * Builds the whole results screen in code and wires it to the components that run it. One holder
 * object carries the sound source, FinalGameOver, RunFigures and OutcomeHighlight; Build creates
 * the widgets under a canvas and hands their references to those components. The helpers Banner,
 * Stat and Figure only make empty or hidden pieces: the run's outcome, time and money are read
 * from the preferences later, in FinalGameOver's first frame. Creation order matters, because
 * later children of the canvas draw over earlier ones: backdrop, card, loading panel, then rating
 * dialog.
 */
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Progress.Replays;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Progress.Results;

/// <summary>
/// "Game Over", the results screen over the moving night backdrop: a card with the outcome's banner, the run's time
/// and money, a row of the run's figures, a line kept free for the level's best time, and retry, next and menu (the
/// one the outcome suggests highlighted), with the rate-us dialog and the loading panel above it.
/// </summary>
public static class ResultsScene
{
    private static readonly Vector2 CardSize = new(760f, 520f);
    /// <summary>
    /// Offsets from the card's top grow downwards. The time and money boxes end at 146 + 104 = 250,
    /// so the figures start 12 below them and, being 76 high, end at 338.
    /// </summary>
    private const float FigureTop = 262f;

    public static void Build(Scene scene)
    {
        MenuMusic.Ensure(scene);
        var settings = scene.GetSystem<RenderSettings>();
        settings.DrawSky = false;
        settings.Background = UiStyle.Backdrop;

        var holder = scene.Create("FinalGameOver");
        // FinalGameOver fetches this source from its own object when it is created and plays every
        // sound through it, so the two must share the holder.
        holder.AddComponent<AudioSource>();
        var results = holder.AddComponent<FinalGameOver>();
        results.CrashClip = MenuSounds.Crash;
        results.levelCompleteClip = MenuSounds.LevelComplete;
        results.click1 = MenuSounds.Click;
        results.click2 = MenuSounds.Click;

        var canvas = UiKit.Canvas(scene);
        UiKit.Overlay(canvas, "Backdrop", UiStyle.Backdrop);
        ResultsBackdrop.Build(canvas);
        var card = UiKit.Panel(canvas, "Results card", UiKit.Centre, new Vector2(0f, -10f), CardSize);

        // The four banners occupy the same place at the top of the card. FinalGameOver activates
        // the one that matches the stored outcome, so no two should be active together.
        results.timeUp = Banner(card, "timeUp", "TIME UP", "The clock ran out before the finish.", UiStyle.Warning);
        results.FuelOut = Banner(card, "FuelOut", "OUT OF FUEL", "The tank ran dry on the way.", UiStyle.Warning);
        results.crash = Banner(card, "crash", "WRECKED", "That one did not end well.", UiStyle.AccentDark);
        results.levelComplete = Banner(card, "levelComplete", "LEVEL COMPLETE", "Delivered before the deadline!", UiStyle.Good);

        results.timeTxt = Stat(card, "timeTxt", "TIME LEFT", new Vector2(-150f, 146f));
        results.earningTxt = Stat(card, "earningTxt", "EARNED", new Vector2(150f, 146f));

        var figures = holder.AddComponent<RunFigures>();
        figures.Checkpoints = Figure(card, "RunCheckpoints", "CHECKPOINTS", 0);
        figures.Zombies = Figure(card, "RunZombies", "ZOMBIES", 1);
        figures.Props = Figure(card, "RunProps", "PROPS", 2);
        figures.Distance = Figure(card, "RunDistance", "DISTANCE", 3);
        figures.Duration = Figure(card, "RunDuration", "TIME", 4);
        // The level's best time, between the figures and the buttons.
        BestTimeLine.Build(card, new Vector2(0f, FigureTop + 86f));

        // Buttons 200 wide, set 220 apart, leave gaps of 20 and span 640 of the card's 760.
        var size = new Vector2(200f, UiStyle.ButtonHeight);
        var retry = UiKit.Button(card, "Restart", UiKit.Bottom, new Vector2(-220f, -36f), size, "RETRY", results.Restart);
        var menu = UiKit.Button(card, "mainMenu", UiKit.Bottom, new Vector2(0f, -36f), size, "MENU", results.mainMenu);
        // The primary look does not last: OutcomeHighlight recolours all three buttons in its
        // first frame according to the outcome.
        var next = UiKit.Button(card, "NextButtonSkip", UiKit.Bottom, new Vector2(220f, -36f), size, "NEXT LEVEL", results.Next, primary: true);
        // FinalGameOver hides this button on level 10 in OnCreated, so the reference must be set
        // before that runs. OutcomeHighlight then finds it inactive and picks the menu after a
        // win.
        results.NextButtonSkip = next.SceneObject;
        var highlight = holder.AddComponent<OutcomeHighlight>();
        highlight.Retry = retry;
        highlight.Next = next;
        highlight.Menu = menu;

        // FinalGameOver passes the fill image to the loading bar every frame, even before a button
        // is pressed, so it must be assigned here.
        results.loading = UiKit.LoadingPanel(canvas, LoadingPanelDesign.Menus("loading", "LoadingFill"), out results.LoadingFill);
        results.RateUSDialog = UiKit.Dialog(canvas, "RateUSDialog", "NICE DRIVING!", "Enjoying Deadline Drive? A quick rating keeps the wheels turning.", out var rateCard);
        UiKit.DialogButtons(rateCard, "rateusnow", "RATE NOW", results.rateusnow, "rateuslater", "LATER", results.rateuslater);
    }

    /// <summary>An outcome's banner across the top of the card, inactive until the results show it.</summary>
    private static SceneObject Banner(SceneObject card, string name, string title, string message, Color colour)
    {
        // The height of 136 ends 10 above the time and money boxes, which start at 146.
        var banner = UiKit.Rect(card, name, UiKit.Top, Vector2.Zero, new Vector2(CardSize.X, 136f));
        UiKit.Panel(banner, name + " strip", UiKit.Top, Vector2.Zero, new Vector2(CardSize.X, 10f), colour, 5f);
        UiKit.Label(banner, name + " title", UiKit.Top, new Vector2(0f, 26f), new Vector2(680f, 64f), title, UiStyle.TitleSize * 0.85f, TextAlignment.Center, colour);
        UiKit.Label(banner, name + " message", UiKit.Top, new Vector2(0f, 92f), new Vector2(680f, 34f), message, UiStyle.BodySize, TextAlignment.Center, UiStyle.MutedText);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Returns the value label's object, not its Text, because FinalGameOver looks up the Text
    /// itself when it writes the value.
    /// </summary>
    private static SceneObject Stat(SceneObject card, string name, string caption, Vector2 offset)
    {
        var box = UiKit.Panel(card, name + " box", UiKit.Top, offset, new Vector2(260f, 104f), UiStyle.PanelRaised, 14f);
        UiKit.Label(box, name + " caption", UiKit.Top, new Vector2(0f, 12f), new Vector2(240f, 28f), caption, UiStyle.SmallSize, TextAlignment.Center, UiStyle.MutedText);
        return UiKit.Label(box, name, UiKit.Bottom, new Vector2(0f, -10f), new Vector2(240f, 56f), "", 44f).SceneObject;
    }

    /// <summary>One of the run's figures in the row of five under the time and money: a caption over the value.</summary>
    private static Text Figure(SceneObject card, string name, string caption, int column)
    {
        const float Width = 128f, Gap = 12f;
        // Column 2 is the centre: columns 0 to 4 give x = -280, -140, 0, 140 and 280. The outer
        // edges reach 344 either side, inside the card's 380; a column 5 at 420 would fall
        // outside.
        float x = (column - 2) * (Width + Gap);
        var box = UiKit.Panel(card, name + " box", UiKit.Top, new Vector2(x, FigureTop), new Vector2(Width, 76f), UiStyle.Track, 12f);
        UiKit.Label(box, name + " caption", UiKit.Top, new Vector2(0f, 8f), new Vector2(Width - 16f, 22f), caption, 15f, TextAlignment.Center, UiStyle.MutedText).Fit = TextFit.Shrink;
        var value = UiKit.Label(box, name, UiKit.Bottom, new Vector2(0f, -8f), new Vector2(Width - 16f, 36f), "", 30f);
        // Shrinks a long value to the 112 units available, so that it stays within its box.
        value.Fit = TextFit.Shrink;
        return value;
    }
}
