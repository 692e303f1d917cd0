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
        settings.Background = MenuStyle.Backdrop;

        scene.Create("splash").AddComponent<splash>();

        var canvas = MenuKit.Canvas(scene);
        MenuKit.Scrim(canvas, "Backdrop", MenuStyle.Backdrop);
        MenuKit.Panel(canvas, "Road", MenuKit.Bottom, new Vector2(0f, -150f), new Vector2(2000f, 90f), Color.FromHex(0x22262E), 0f);
        for (int dash = -4; dash <= 4; dash++)
        {
            MenuKit.Panel(canvas, "Road dash " + (dash + 5), MenuKit.Bottom, new Vector2(dash * 150f, -190f), new Vector2(80f, 10f), MenuStyle.Warning, 5f);
        }
        MenuKit.Label(canvas, "Title", MenuKit.Centre, new Vector2(0f, -70f), new Vector2(1100f, 120f), "Deadline Drive", 104f);
        MenuKit.Panel(canvas, "Title underline", MenuKit.Centre, new Vector2(0f, 0f), new Vector2(360f, 8f), MenuStyle.Accent, 4f);
        MenuKit.Label(canvas, "Tagline", MenuKit.Centre, new Vector2(0f, 50f), new Vector2(1000f, 44f), "Beat the clock. Mind the fuel. Make the deadline.", MenuStyle.BodySize, TextAlignment.Center, MenuStyle.MutedText);
    }
}
