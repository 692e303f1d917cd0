using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Markers;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.Vehicle.Health;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>The parts of the HUD that the vehicles' components drive: the health overlays and the fuel gauge.</summary>
public sealed record HudParts(SceneObject Canvas, Image DamageOverlay, SceneObject LowHealth, Image FuelGauge);

/// <summary>The heads-up display of a run: countdown, score, ammunition, health, the dialogs and the loading panel.</summary>
public static class GameplayHud
{
    public static HudParts Build(Scene scene, HudCameraScript hud, IReadOnlyList<string> objectives)
    {
        var canvas = UiKit.Canvas(scene, "HudCanvas");

        var overlay = UiKit.Fullscreen(canvas, "DamageImage", Color.Clear, catchesPointer: false);
        var lowHealth = UiKit.Fullscreen(canvas, "DamageEffect", new Color(0.75f, 0.05f, 0.05f, 0.22f), catchesPointer: false);
        lowHealth.SetActive(false);

        BuildTopBar(canvas, hud);
        var fuel = BuildFuelGauge(canvas);
        BuildDrivingControls(canvas, hud);
        BuildNavigation(canvas, hud);
        BuildObjective(canvas, hud, objectives);
        BuildPauseMenu(canvas, hud);
        BuildBanner(canvas, hud);
        BuildLoading(canvas, hud);
        BuildWreckBanner(canvas);
        return new HudParts(canvas, overlay.GetComponent<Image>()!, lowHealth, fuel);
    }

    private static void BuildTopBar(SceneObject canvas, HudCameraScript hud)
    {
        var time = UiKit.Panel(canvas, "TimePanel", UiKit.Top, new Vector2(0f, 16f), new Vector2(220f, 84f));
        UiKit.Label(time, "TimeCaption", "TIME LEFT", 16f, UiKit.Top, new Vector2(0f, 6f), new Vector2(200f, 22f), colour: UiKit.DimText);
        hud.timeRemaning = UiKit.Label(time, "timeRemaning", "0 : 00", 44f, UiKit.Top, new Vector2(0f, 28f), new Vector2(200f, 50f), colour: UiKit.AccentLight);

        var score = UiKit.Panel(canvas, "ScorePanel", UiKit.TopLeft, new Vector2(16f, 16f), new Vector2(200f, 84f));
        UiKit.Label(score, "ScoreCaption", "CHECKPOINTS", 16f, UiKit.Top, new Vector2(0f, 6f), new Vector2(190f, 22f), colour: UiKit.DimText);
        hud.ScoreText = UiKit.Label(score, "ScoreText", "0", 40f, UiKit.Top, new Vector2(0f, 28f), new Vector2(190f, 50f));

        var health = UiKit.Panel(canvas, "HealthPanel", UiKit.TopLeft, new Vector2(16f, 110f), new Vector2(260f, 46f));
        UiKit.Label(health, "HealthCaption", "HEALTH", 16f, UiKit.Left, new Vector2(14f, 0f), new Vector2(70f, 24f), TextAlignment.Left, UiKit.DimText);
        var bar = UiKit.Element(health, "PlayerPowerSlider", UiKit.Left, new Vector2(90f, 0f), new Vector2(156f, 18f));
        bar.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        var slider = bar.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.Value = 100f;
        slider.Interactable = false;
        slider.FillColor = Color.FromHex(0x5FCB5A);
        hud.PlayerPowerSlider = slider;

        var ammo = UiKit.Panel(canvas, "AmmoPanel", UiKit.TopRight, new Vector2(-16f, 16f), new Vector2(170f, 84f));
        UiKit.Label(ammo, "AmmoCaption", "AMMO", 16f, UiKit.Top, new Vector2(0f, 6f), new Vector2(160f, 22f), colour: UiKit.DimText);
        hud.TotalBulletText = UiKit.Label(ammo, "TotalBulletText", "0", 40f, UiKit.Top, new Vector2(0f, 28f), new Vector2(160f, 50f));

        UiKit.Button(canvas, "pauseFunction", "II", UiKit.TopRight, new Vector2(-196f, 16f), new Vector2(64f, 64f), hud.pauseFunction, fontSize: 30f);
    }

    /// <summary>The fuel gauge under the health bar. Its fill amount is the fuel itself, full at the start of a run.</summary>
    private static Image BuildFuelGauge(SceneObject canvas)
    {
        var panel = UiKit.Panel(canvas, "FuelPanel", UiKit.TopLeft, new Vector2(16f, 164f), new Vector2(260f, 46f));
        UiKit.Label(panel, "FuelCaption", "FUEL", 16f, UiKit.Left, new Vector2(14f, 0f), new Vector2(70f, 24f), TextAlignment.Left, UiKit.DimText);
        var gauge = UiKit.Bar(panel, "fuelimage", UiKit.Left, new Vector2(90f, 0f), new Vector2(156f, 18f), UiKit.AccentLight);
        gauge.SceneObject.Transform.Parent!.SceneObject.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        gauge.FillAmount = 1f;
        return gauge;
    }

    private static void BuildDrivingControls(SceneObject canvas, HudCameraScript hud)
    {
        var controls = UiKit.Element(canvas, "controls", UiKit.Bottom, new Vector2(0f, -14f), new Vector2(1240f, 64f));
        controls.AddComponent<DrivingControls>();
        controls.SetActive(false);
        hud.controls = controls;
        var hints = UiKit.Panel(controls, "ControlHints", UiKit.BottomLeft, Vector2.Zero, new Vector2(560f, 44f), radius: 10f);
        UiKit.Label(hints, "ControlHintsText", "W/S  drive · brake    A/D  steer    Space  handbrake    Ctrl  fire", 18f, UiKit.Center, Vector2.Zero, new Vector2(540f, 30f), colour: UiKit.DimText);
        UiKit.Button(controls, "ResetCar1", "Reset car (R)", UiKit.BottomRight, new Vector2(-170f, 0f), new Vector2(160f, 44f), hud.ResetCar1, fontSize: 20f);
        UiKit.Button(controls, "switchCameraFunction", "Camera", UiKit.BottomRight, Vector2.Zero, new Vector2(150f, 44f), hud.switchCameraFunction, fontSize: 20f);
    }

    private static void BuildNavigation(SceneObject canvas, HudCameraScript hud)
    {
        var navigation = canvas.CreateChild("HudNavigation");
        navigation.AddComponent<UiRect>().Stretch();
        navigation.SetActive(false);
        hud.HudNavigation = navigation;
        var marker = UiKit.Panel(navigation, "GoalMarker", UiKit.TopLeft, Vector2.Zero, new Vector2(96f, 40f), new Color(0.88f, 0.32f, 0.24f, 0.85f), 20f);
        marker.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiKit.Label(marker, "GoalDistance", "", 20f, UiKit.Center, Vector2.Zero, new Vector2(96f, 30f));
        var pointer = marker.AddComponent<NavigationMarker>();
        pointer.DistanceLabel = label;
        marker.AddComponent<NextGoalTracker>();
    }

    private static void BuildObjective(SceneObject canvas, HudCameraScript hud, IReadOnlyList<string> objectives)
    {
        var panel = UiKit.Fullscreen(canvas, "ObjectivePanel", new Color(0f, 0f, 0f, 0.45f));
        var card = UiKit.Panel(panel, "ObjectiveCard", UiKit.Center, Vector2.Zero, new Vector2(660f, 400f));
        UiKit.Label(card, "ObjectiveTitle", "OBJECTIVE", 40f, UiKit.Top, new Vector2(0f, 24f), new Vector2(560f, 50f), colour: UiKit.Accent);
        var text = UiKit.Label(card, "ObjectiveText", "", 24f, UiKit.Top, new Vector2(0f, 90f), new Vector2(600f, 190f));
        var objective = panel.AddComponent<ObjectiveText>();
        objective.Label = text;
        objective.Objectives = [.. objectives];
        UiKit.Button(card, "ObjectiveOK", "OK, let's go", UiKit.Bottom, new Vector2(0f, -28f), new Vector2(260f, 62f), hud.ObjectiveOK, UiKit.Accent);
        hud.ObjectivePanel = panel;
        panel.Scene.GetSystem<UiSystem>().SelectedObject = card.Transform.Find("ObjectiveOK")!.SceneObject;
    }

    private static void BuildPauseMenu(SceneObject canvas, HudCameraScript hud)
    {
        var menu = UiKit.Fullscreen(canvas, "pauseMenu", new Color(0f, 0f, 0f, 0.55f));
        var card = UiKit.Panel(menu, "PauseCard", UiKit.Center, Vector2.Zero, new Vector2(420f, 380f));
        UiKit.Label(card, "PauseTitle", "PAUSED", 44f, UiKit.Top, new Vector2(0f, 26f), new Vector2(380f, 56f), colour: UiKit.AccentLight);
        UiKit.Button(card, "resumeFunction", "Resume", UiKit.Top, new Vector2(0f, 110f), new Vector2(300f, 60f), hud.resumeFunction, UiKit.Accent);
        UiKit.Button(card, "restart", "Restart", UiKit.Top, new Vector2(0f, 190f), new Vector2(300f, 60f), hud.restart);
        UiKit.Button(card, "Menu", "Main menu", UiKit.Top, new Vector2(0f, 270f), new Vector2(300f, 60f), hud.Menu);
        menu.SetActive(false);
        hud.pauseMenu = menu;
    }

    private static void BuildBanner(SceneObject canvas, HudCameraScript hud)
    {
        var banner = UiKit.Panel(canvas, "CompleteText", UiKit.Center, new Vector2(0f, -120f), new Vector2(640f, 110f), new Color(0.1f, 0.45f, 0.2f, 0.85f));
        UiKit.Label(banner, "CompleteCaption", "LEVEL COMPLETE", 56f, UiKit.Center, Vector2.Zero, new Vector2(620f, 80f));
        banner.SetActive(false);
        hud.CompleteText = banner;
    }

    private static void BuildLoading(SceneObject canvas, HudCameraScript hud)
    {
        var loading = UiKit.Fullscreen(canvas, "Loading", new Color(0.05f, 0.05f, 0.07f, 0.96f));
        UiKit.Label(loading, "LoadingCaption", "Loading…", 40f, UiKit.Center, new Vector2(0f, -40f), new Vector2(500f, 60f));
        hud.LoadingFill = UiKit.Bar(loading, "LoadingFill", UiKit.Center, new Vector2(0f, 30f), new Vector2(520f, 22f), UiKit.Accent);
        hud.LoadingFill.FillAmount = 0f;
        loading.SetActive(false);
        hud.Loading = loading;
    }

    /// <summary>A banner shown when the vehicle's health is gone, by the animator's "GameOver" trigger.</summary>
    private static void BuildWreckBanner(SceneObject canvas)
    {
        var holder = UiKit.Element(canvas, "WreckBanner", UiKit.Center, new Vector2(0f, -40f), new Vector2(600f, 120f));
        var banner = UiKit.Panel(holder, "WreckPanel", UiKit.Center, Vector2.Zero, new Vector2(600f, 120f), new Color(0.55f, 0.08f, 0.06f, 0.9f));
        UiKit.Label(banner, "WreckCaption", "VEHICLE DESTROYED", 52f, UiKit.Center, Vector2.Zero, new Vector2(580f, 80f));
        banner.SetActive(false);
        var waiting = new AnimationClip("waiting", 1f, loop: true);
        var shown = new AnimationClip("shown", 1f).AddEvent(0f, nameof(WreckBanner.ShowBanner));
        var animator = holder.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .AddParameter("GameOver", AnimatorParameterKind.Trigger)
            .AddState(new AnimatorState("Waiting", waiting))
            .AddState(new AnimatorState("Shown", shown))
            .AddTransition(new AnimatorTransition("Waiting", "Shown", new AnimatorCondition("GameOver", ConditionMode.If)) { Duration = 0f });
        holder.AddComponent<WreckBanner>().Banner = banner;
        holder.AddComponent<GameOverManager>();
        holder.AddComponent<ChosenVehicleHealth>();
    }
}
