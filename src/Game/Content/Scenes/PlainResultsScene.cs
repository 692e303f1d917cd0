/*
 * Shows the outcome, earnings and time stored in the preferences by the last run, with one button
 * that loads the gameplay scene again. The values are read once while the scene is built, so a
 * later change to the preferences does not alter the labels.
 */
using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Hud;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Content.Scenes;

/// <summary>A bare results screen: the three outcome keys of the last run and a way back to the road.</summary>
public static class PlainResultsScene
{
    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "ResultsCanvas");
        var card = UiKit.Panel(canvas, "ResultsCard", UiKit.Center, Vector2.Zero, new Vector2(560f, 360f));
        var prefs = scene.Runtime.Prefs;
        UiKit.Label(card, "OutcomeText", prefs.GetString(PrefKeys.GameOver), 44f, UiKit.Top, new Vector2(0f, 30f), new Vector2(520f, 60f), colour: UiKit.AccentLight);
        UiKit.Label(card, "EarningText", "Earning: " + prefs.GetInt(PrefKeys.Earning).ToString(CultureInfo.InvariantCulture), 28f, UiKit.Top, new Vector2(0f, 120f), new Vector2(520f, 40f));
        UiKit.Label(card, "TimeText", "Time: " + prefs.GetInt(PrefKeys.Time).ToString(CultureInfo.InvariantCulture), 28f, UiKit.Top, new Vector2(0f, 170f), new Vector2(520f, 40f));
        var runtime = scene.Runtime;
        UiKit.Button(card, "PlayAgain", "Play again", UiKit.Bottom, new Vector2(0f, -30f), new Vector2(280f, 62f), () =>
        {
            // The time scale belongs to the runtime and not to this scene, so it is put back to 1
            // before loading; otherwise the new run would inherit a slowed or stopped clock.
            runtime.Time.TimeScale = 1f;
            runtime.Scenes.Load(SceneNames.Gameplay);
        }, UiKit.Accent);
    }
}
