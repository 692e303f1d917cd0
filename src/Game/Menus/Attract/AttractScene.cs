using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.Attract;

/// <summary>"Attract", the main menu's attract mode: a run of the gameplay scene that the autopilot drives, under a demo banner.</summary>
public static class AttractScene
{
    public static void Build(Scene scene)
    {
        int level = AttractRun.PickLevel(LevelCatalog.Levels, scene.Runtime.Random);
        GameplayScene.Build(scene, level);
        var hud = scene.Find("HudCamera")!.GetComponent<HudCameraScript>()!;
        if (level > 0) hud.VehicleOverride = AttractRun.PickVehicle(hud, scene.Runtime.Random);
        // Pause and reset on the keyboard would act on a key that is meant to end the demo.
        scene.Find("HudHotkeys")!.SetActive(false);
        scene.Create("AttractRun").AddComponent<AttractRun>().Hud = hud;

        var canvas = UiKit.Canvas(scene, "AttractCanvas", sortOrder: 10);
        var banner = UiKit.Panel(canvas, "DemoBanner", UiKit.Bottom, new Vector2(0f, -96f), new Vector2(560f, 70f), new Color(0.08f, 0.08f, 0.1f, 0.85f), 35f, catchesPointer: true);
        UiKit.Label(banner, "DemoText", UiKit.Centre, Vector2.Zero, new Vector2(540f, 50f), "DEMO — press any key", 34f, colour: UiStyle.Warning);
    }
}
