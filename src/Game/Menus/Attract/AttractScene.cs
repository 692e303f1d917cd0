using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Replays;
using DeadlineDrive.Game.World.Snow;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.Attract;

/// <summary>"Attract", the main menu's attract mode: a best run of the player's played back, or else a run the autopilot drives, under a demo banner.</summary>
public static class AttractScene
{
    public static void Build(Scene scene)
    {
        if (AttractReplays.Playing(scene.Runtime) is { } best)
        {
            BuildPlayback(scene, best);
            return;
        }
        int level = AttractRun.PickLevel(LevelCatalog.Levels, scene.Runtime.Random);
        GameplayScene.Build(scene, level);
        var hud = scene.Find("HudCamera")!.GetComponent<HudCameraScript>()!;
        if (level > 0) hud.VehicleOverride = AttractRun.PickVehicle(hud, scene.Runtime.Random);
        // Pause and reset on the keyboard would act on a key that is meant to end the demo.
        scene.Find("HudHotkeys")!.SetActive(false);
        scene.Create("AttractRun").AddComponent<AttractRun>().Hud = hud;
        Banner(scene);
    }

    /// <summary>
    /// A best run as it was driven: its level, vehicle and variant built as they were (the run's keys, pause included,
    /// come from its tape), and nothing drawn from the random numbers the run did not draw.
    /// </summary>
    private static void BuildPlayback(Scene scene, Engine.Replays.Replay best)
    {
        GameplayScene.Build(scene, best.Parameters[RunReplays.LevelParameter]);
        scene.Find("HudCamera")!.GetComponent<HudCameraScript>()!.VehicleOverride = best.Parameters[RunReplays.VehicleParameter];
        if (best.Parameters[RunReplays.SnowParameter] == 1) SnowVariant.Apply(scene);
        // The demo's own objects are no part of the run: left out of its fingerprint, the playback can tell it ended as the run did.
        var run = scene.Create("AttractRun");
        run.Tag = SceneHash.UntracedTag;
        run.AddComponent<AttractReplayRun>();
        Banner(scene).Tag = SceneHash.UntracedTag;
    }

    private static SceneObject Banner(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "AttractCanvas", sortOrder: 10);
        var banner = UiKit.Panel(canvas, "DemoBanner", UiKit.Bottom, new Vector2(0f, -96f), new Vector2(560f, 70f), new Color(0.08f, 0.08f, 0.1f, 0.85f), 35f, catchesPointer: true);
        UiKit.Label(banner, "DemoText", UiKit.Centre, Vector2.Zero, new Vector2(540f, 50f), "DEMO — press any key", 34f, colour: UiStyle.Warning);
        return canvas;
    }
}
