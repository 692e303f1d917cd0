/*
 * Assembles the title scene: menu music, a plain backdrop in place of the sky, and a canvas of
 * fixed title art. Build only sets things up; the splash component it adds then waits four seconds
 * and starts loading the main menu in the background.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.Splash;

/// <summary>The first scene of the game: the title card, shown for a few seconds before the main menu.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Scene scene)
    {
        MenuMusic.Ensure(scene);
        var settings = scene.GetSystem<RenderSettings>();
        settings.DrawSky = false;
        settings.Background = UiStyle.Backdrop;

        scene.Create("splash").AddComponent<splash>();

        var canvas = UiKit.Canvas(scene);
        UiKit.Overlay(canvas, "Backdrop", UiStyle.Backdrop);
        UiKit.Panel(canvas, "Road", UiKit.Bottom, new Vector2(0f, -150f), new Vector2(2000f, 90f), Color.FromHex(0x22262E), 0f);
        // Nine dashes, 150 apart, run from x = -600 to 600 and are named 1 to 9. Each is 10 high
        // at offset 190, so its middle, 195, matches that of the road, 150 + 45.
        for (int dash = -4; dash <= 4; dash++)
        {
            UiKit.Panel(canvas, "Road dash " + (dash + 5), UiKit.Bottom, new Vector2(dash * 150f, -190f), new Vector2(80f, 10f), UiStyle.Warning, 5f);
        }
        UiKit.Label(canvas, "Title", UiKit.Centre, new Vector2(0f, -70f), new Vector2(1100f, 120f), "Deadline Drive", 104f);
        UiKit.Panel(canvas, "Title underline", UiKit.Centre, new Vector2(0f, 0f), new Vector2(360f, 8f), UiStyle.Accent, 4f);
        UiKit.Label(canvas, "Tagline", UiKit.Centre, new Vector2(0f, 50f), new Vector2(1000f, 44f), "Beat the clock. Mind the fuel. Make the deadline.", UiStyle.BodySize, TextAlignment.Center, UiStyle.MutedText);
    }
}
