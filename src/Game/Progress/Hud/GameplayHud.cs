using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Markers;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Progress.Hud.Minimap;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.Vehicle.Health;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>The parts of the HUD that the vehicles' components drive: the health overlays and the fuel gauge.</summary>
public sealed record HudParts(SceneObject Canvas, Image DamageOverlay, SceneObject LowHealth, Image FuelGauge);

/// <summary>
/// The heads-up display of a run: countdown, score, ammunition, health, fuel and the zombie score, then the controls
/// and the goal marker, then the dialogs and the loading panel, which draw over all of them.
/// </summary>
public static class GameplayHud
{
    // A run's loading panel has words and a look of its own, apart from the menus' panel.
    private static readonly LoadingPanelDesign LoadingDesign = new()
    {
        Name = "Loading",
        CaptionName = "LoadingCaption",
        TrackName = "LoadingFillTrack",
        BarName = "LoadingFill",
        Backdrop = new Color(0.05f, 0.05f, 0.07f, 0.96f),
        Caption = "Loading…",
        CaptionWidth = 500f,
        BarWidth = 520f,
        Track = UiStyle.HudTrack,
        BarInset = 2f,
    };

    public static HudParts Build(Scene scene, HudCameraScript hud, IReadOnlyList<string> objectives, IReadOnlyList<LevelData?> levels)
    {
        var canvas = UiKit.Canvas(scene, "HudCanvas");

        var overlay = UiKit.Overlay(canvas, "DamageImage", Color.Clear, catchesPointer: false);
        var lowHealth = UiKit.Overlay(canvas, "DamageEffect", new Color(0.75f, 0.05f, 0.05f, 0.22f), catchesPointer: false);
        lowHealth.SetActive(false);

        BuildTopBar(canvas, hud);
        var fuel = BuildFuelGauge(canvas);
        ZombieHud.Build(canvas);
        BuildBodyDamage(canvas);
        BuildScorePopups(canvas);
        BuildDrivingControls(canvas, hud);
        RouteMapHud.Build(canvas, levels);
        BuildNavigation(canvas, hud);
        BuildObjective(canvas, hud, objectives);
        BuildPauseMenu(canvas, hud);
        BuildBanner(canvas, hud);
        hud.Loading = UiKit.LoadingPanel(canvas, LoadingDesign, out hud.LoadingFill);
        BuildWreckBanner(canvas);
        return new HudParts(canvas, overlay.GetComponent<Image>()!, lowHealth, fuel);
    }

    /// <summary>A panel of the HUD: tighter corners than the menus', and it catches the pointer, so the input knows the pointer is over the HUD.</summary>
    internal static SceneObject HudPanel(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color? colour = null, float radius = UiStyle.HudPanelRadius) =>
        UiKit.Panel(parent, name, anchor, offset, size, colour, radius, catchesPointer: true);

    /// <summary>A button of the HUD: tighter corners and a smaller caption than the menus', the caption named after the button.</summary>
    private static Button HudButton(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Action handler,
        bool primary = false, float fontSize = UiStyle.HudButtonSize) =>
        UiKit.Button(parent, name, anchor, offset, size, caption, handler, primary, fontSize, UiStyle.HudButtonRadius, name + "Caption");

    private static void BuildTopBar(SceneObject canvas, HudCameraScript hud)
    {
        var time = HudPanel(canvas, "TimePanel", UiKit.Top, new Vector2(0f, 16f), new Vector2(220f, 84f));
        UiKit.Label(time, "TimeCaption", UiKit.Top, new Vector2(0f, 6f), new Vector2(200f, 22f), "TIME LEFT", 16f, colour: UiStyle.MutedText);
        hud.timeRemaning = UiKit.Label(time, "timeRemaning", UiKit.Top, new Vector2(0f, 28f), new Vector2(200f, 50f), "0 : 00", 44f, colour: UiStyle.Warning);

        var score = HudPanel(canvas, "ScorePanel", UiKit.TopLeft, new Vector2(16f, 16f), new Vector2(200f, 84f));
        UiKit.Label(score, "ScoreCaption", UiKit.Top, new Vector2(0f, 6f), new Vector2(190f, 22f), "CHECKPOINTS", 16f, colour: UiStyle.MutedText);
        hud.ScoreText = UiKit.Label(score, "ScoreText", UiKit.Top, new Vector2(0f, 28f), new Vector2(190f, 50f), "0", 40f);

        var health = HudPanel(canvas, "HealthPanel", UiKit.TopLeft, new Vector2(16f, 110f), new Vector2(260f, 46f));
        UiKit.Label(health, "HealthCaption", UiKit.Left, new Vector2(14f, 0f), new Vector2(70f, 24f), "HEALTH", 16f, TextAlignment.Left, UiStyle.MutedText);
        var slider = UiKit.Rect(health, "PlayerPowerSlider", UiKit.Left, new Vector2(90f, 0f), new Vector2(156f, 18f)).AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.Value = 100f;
        slider.Interactable = false;
        slider.FillColor = Color.FromHex(0x5FCB5A);
        hud.PlayerPowerSlider = slider;

        var ammo = HudPanel(canvas, "AmmoPanel", UiKit.TopRight, new Vector2(-16f, 16f), new Vector2(170f, 84f));
        UiKit.Label(ammo, "AmmoCaption", UiKit.Top, new Vector2(0f, 6f), new Vector2(160f, 22f), "AMMO", 16f, colour: UiStyle.MutedText);
        hud.TotalBulletText = UiKit.Label(ammo, "TotalBulletText", UiKit.Top, new Vector2(0f, 28f), new Vector2(160f, 50f), "0", 40f);

        HudButton(canvas, "pauseFunction", UiKit.TopRight, new Vector2(-196f, 16f), new Vector2(64f, 64f), "II", hud.pauseFunction, fontSize: 30f);
    }

    /// <summary>The fuel gauge under the health bar. Its fill amount is the fuel itself, full at the start of a run.</summary>
    private static Image BuildFuelGauge(SceneObject canvas)
    {
        var panel = HudPanel(canvas, "FuelPanel", UiKit.TopLeft, new Vector2(16f, 164f), new Vector2(260f, 46f));
        UiKit.Label(panel, "FuelCaption", UiKit.Left, new Vector2(14f, 0f), new Vector2(70f, 24f), "FUEL", 16f, TextAlignment.Left, UiStyle.MutedText);
        var gauge = UiKit.Bar(panel, "fuelimageTrack", "fuelimage", UiKit.Left, new Vector2(90f, 0f), new Vector2(156f, 18f), UiStyle.Warning, UiStyle.HudTrack, inset: 2f);
        gauge.FillAmount = 1f;
        return gauge;
    }

    /// <summary>The body's wear under the fuel gauge: one part of the bar per hit it can still take, and the last-hit warning below.</summary>
    private static void BuildBodyDamage(SceneObject canvas)
    {
        var panel = HudPanel(canvas, "BodyPanel", UiKit.TopLeft, new Vector2(16f, 218f), new Vector2(260f, 46f));
        UiKit.Label(panel, "BodyCaption", UiKit.Left, new Vector2(14f, 0f), new Vector2(70f, 24f), "BODY", 16f, TextAlignment.Left, UiStyle.MutedText);
        var size = new Vector2(156f, 18f);
        var bar = UiKit.Bar(panel, "BodyDamageTrack", "BodyDamageFill", UiKit.Left, new Vector2(90f, 0f), size, UiStyle.Good, UiStyle.HudTrack, inset: 2f);
        bar.FillAmount = 1f;
        // Notches between the parts, so that the bar reads as the hits it holds.
        for (int i = 1; i < BodyDamageBar.HitsToWreck; i++)
        {
            var notch = UiKit.Rect(panel, "BodyNotch", UiKit.Left, new Vector2(90f + size.X * i / BodyDamageBar.HitsToWreck - 1f, 0f), new Vector2(2f, size.Y)).AddComponent<Image>();
            notch.Color = UiStyle.Panel;
            notch.RaycastTarget = false;
        }
        var warning = HudPanel(canvas, "BodyWarning", UiKit.TopLeft, new Vector2(16f, 270f), new Vector2(320f, 40f), new Color(0.62f, 0.07f, 0.05f, 0.92f), radius: 10f);
        var text = UiKit.Label(warning, "BodyWarningText", UiKit.Centre, Vector2.Zero, new Vector2(300f, 30f), "ONE MORE HIT WRECKS IT", 20f);
        warning.SetActive(false);
        var damage = panel.AddComponent<BodyDamageBar>();
        damage.Bar = bar;
        damage.Warning = warning;
        damage.WarningText = text;
    }

    /// <summary>
    /// The speedometer at the bottom right, over the buttons. It rides with the driving controls, so it is away
    /// whenever they are: under an opening's captions, behind the pause menu, after the finish.
    /// </summary>
    private static void BuildSpeedometer(SceneObject controls)
    {
        var panel = HudPanel(controls, "SpeedPanel", UiKit.BottomRight, new Vector2(4f, -78f), new Vector2(220f, 84f));
        var speed = UiKit.Label(panel, "SpeedText", UiKit.Left, new Vector2(10f, 0f), new Vector2(120f, 60f), "0", 52f, TextAlignment.Right);
        var unit = UiKit.Label(panel, "SpeedUnit", UiKit.Left, new Vector2(138f, 8f), new Vector2(76f, 30f), SpeedUnits.Caption(SpeedUnit.KilometresPerHour), 22f, TextAlignment.Left, UiStyle.MutedText);
        var readout = panel.AddComponent<SpeedReadout>();
        readout.Label = speed;
        readout.UnitLabel = unit;
    }

    private static void BuildScorePopups(SceneObject canvas)
    {
        var layer = UiKit.Stretch(canvas, "ScorePopups");
        var popups = layer.AddComponent<ScorePopups>();
        for (int i = 0; i < 6; i++) popups.Labels.Add(UiKit.Label(layer, "ScorePopup", UiKit.TopLeft, Vector2.Zero, new Vector2(200f, 44f), "", 34f));
    }

    /// <summary>The reset and camera buttons side by side at the right end of the control strip.</summary>
    private const float HudButtonsWidth = 330f;

    private static void BuildDrivingControls(SceneObject canvas, HudCameraScript hud)
    {
        // Across the bottom of the screen whatever its width, the hints at the left end and the buttons at the right.
        var controls = UiKit.Rect(canvas, "controls", UiKit.Bottom, new Vector2(0f, -14f), new Vector2(-40f, 64f));
        var strip = controls.GetComponent<UiRect>()!;
        strip.AnchorMin = UiKit.BottomLeft;
        strip.AnchorMax = UiKit.BottomRight;
        controls.AddComponent<DrivingControls>();
        controls.SetActive(false);
        hud.controls = controls;
        // The hints reach from the left end to the buttons, and their line shrinks where a narrow window leaves less room.
        var hints = HudPanel(controls, "ControlHints", UiKit.BottomLeft, Vector2.Zero, new Vector2(-HudButtonsWidth - 10f, 44f), radius: 10f);
        var hintsRect = hints.GetComponent<UiRect>()!;
        hintsRect.AnchorMax = UiKit.BottomRight;
        var hintsText = UiKit.Label(hints, "ControlHintsText", UiKit.Centre, Vector2.Zero, Vector2.Zero, "", 18f, colour: UiStyle.MutedText);
        hintsText.GetComponent<UiRect>()!.Stretch(inset: 10f);
        hintsText.Fit = TextFit.Shrink;
        var reset = HudButton(controls, "ResetCar1", UiKit.BottomRight, new Vector2(-170f, 0f), new Vector2(160f, 44f), "Reset car (R)", hud.ResetCar1, fontSize: 20f);
        var shown = hints.AddComponent<ControlHints>();
        shown.Hints = hintsText;
        shown.ResetCaption = reset.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        HudButton(controls, "switchCameraFunction", UiKit.BottomRight, Vector2.Zero, new Vector2(150f, 44f), "Camera (V)", hud.switchCameraFunction, fontSize: 20f);
        BuildSpeedometer(controls);
    }

    private static void BuildNavigation(SceneObject canvas, HudCameraScript hud)
    {
        var navigation = UiKit.Stretch(canvas, "HudNavigation");
        navigation.SetActive(false);
        hud.HudNavigation = navigation;
        // The marker roams over the screen, so it lets the pointer through to whatever it passes over.
        var marker = UiKit.Panel(navigation, "GoalMarker", UiKit.TopLeft, Vector2.Zero, new Vector2(96f, 40f), new Color(0.88f, 0.32f, 0.24f, 0.85f), 20f);
        var label = UiKit.Label(marker, "GoalDistance", UiKit.Centre, Vector2.Zero, new Vector2(96f, 30f), "", 20f);
        var pointer = marker.AddComponent<NavigationMarker>();
        pointer.DistanceLabel = label;
        marker.AddComponent<NextGoalTracker>();
        var arrow = UiKit.Rect(marker, "GoalEdgeArrow", UiKit.Centre, Vector2.Zero, new Vector2(GoalEdgeArrow.ArrowPixels));
        var arrowImage = arrow.AddComponent<Image>();
        arrowImage.Color = new Color(0.95f, 0.42f, 0.32f, 1f);
        arrowImage.RaycastTarget = false;
        arrow.SetActive(false);
        var edge = marker.AddComponent<GoalEdgeArrow>();
        edge.Marker = pointer;
        edge.Arrow = arrowImage;
    }

    /// <summary>
    /// Keeps the goal marker off every panel and button of the HUD: whatever catches the pointer on the canvas, up to
    /// two levels down, short of the full-screen overlays. Call once the HUD is complete.
    /// </summary>
    public static void KeepMarkerClear(SceneObject canvas)
    {
        if (Find(canvas, "GoalMarker")?.GetComponent<NavigationMarker>() is not { } marker) return;
        var screen = canvas.Scene.GetSystem<UiSystem>().CanvasSize;
        Collect(canvas, depth: 2);

        void Collect(SceneObject parent, int depth)
        {
            foreach (var child in parent.Transform.Children)
            {
                var item = child.SceneObject;
                if (item.Name == "GoalMarker" || item.Name == "HudNavigation") continue;
                var rect = item.GetComponent<UiRect>();
                bool solid = item.GetComponent<Image>() is { RaycastTarget: true } || item.GetComponent<Button>() is not null;
                if (rect is not null && solid)
                {
                    var area = rect.Resolve(screen);
                    // A strip along an edge is kept clear of; an overlay over most of the screen is not.
                    if (area.Size.X < screen.X * 0.5f || area.Size.Y < screen.Y * 0.5f) marker.KeepOut.Add(rect);
                    continue;
                }
                if (depth > 1) Collect(item, depth - 1);
            }
        }
    }

    private static SceneObject? Find(SceneObject root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Transform.Children)
        {
            if (Find(child.SceneObject, name) is { } found) return found;
        }
        return null;
    }

    private static void BuildObjective(SceneObject canvas, HudCameraScript hud, IReadOnlyList<string> objectives)
    {
        var panel = UiKit.Overlay(canvas, "ObjectivePanel", new Color(0f, 0f, 0f, 0.45f));
        var card = HudPanel(panel, "ObjectiveCard", UiKit.Centre, Vector2.Zero, new Vector2(660f, 400f));
        UiKit.Label(card, "ObjectiveTitle", UiKit.Top, new Vector2(0f, 24f), new Vector2(560f, 50f), "OBJECTIVE", 40f, colour: UiStyle.Accent);
        var text = UiKit.Label(card, "ObjectiveText", UiKit.Top, new Vector2(0f, 90f), new Vector2(600f, 190f), "", 24f);
        var objective = panel.AddComponent<ObjectiveText>();
        objective.Label = text;
        objective.Objectives = [.. objectives];
        var ok = HudButton(card, "ObjectiveOK", UiKit.Bottom, new Vector2(0f, -28f), new Vector2(260f, 62f), "OK, let's go", hud.ObjectiveOK, primary: true);
        hud.ObjectivePanel = panel;
        panel.Scene.GetSystem<UiSystem>().SelectedObject = ok.SceneObject;
    }

    private static void BuildPauseMenu(SceneObject canvas, HudCameraScript hud)
    {
        var menu = UiKit.Overlay(canvas, "pauseMenu", new Color(0f, 0f, 0f, 0.55f));
        var card = HudPanel(menu, "PauseCard", UiKit.Centre, Vector2.Zero, new Vector2(420f, 460f));
        UiKit.Label(card, "PauseTitle", UiKit.Top, new Vector2(0f, 26f), new Vector2(380f, 56f), "PAUSED", 44f, colour: UiStyle.Warning);
        HudButton(card, "resumeFunction", UiKit.Top, new Vector2(0f, 110f), new Vector2(300f, 60f), "Resume", hud.resumeFunction, primary: true);
        HudButton(card, "restart", UiKit.Top, new Vector2(0f, 190f), new Vector2(300f, 60f), "Restart", hud.restart);
        HudButton(card, "settingsFunction", UiKit.Top, new Vector2(0f, 270f), new Vector2(300f, 60f), "Settings", hud.settingsFunction);
        HudButton(card, "Menu", UiKit.Top, new Vector2(0f, 350f), new Vector2(300f, 60f), "Main menu", hud.Menu);
        menu.SetActive(false);
        hud.pauseMenu = menu;
    }

    private static void BuildBanner(SceneObject canvas, HudCameraScript hud)
    {
        var banner = HudPanel(canvas, "CompleteText", UiKit.Centre, new Vector2(0f, -120f), new Vector2(640f, 110f), new Color(0.1f, 0.45f, 0.2f, 0.85f));
        UiKit.Label(banner, "CompleteCaption", UiKit.Centre, Vector2.Zero, new Vector2(620f, 80f), "LEVEL COMPLETE", 56f);
        banner.SetActive(false);
        hud.CompleteText = banner;
    }

    /// <summary>A banner shown when the vehicle's health is gone, by the animator's "GameOver" trigger.</summary>
    private static void BuildWreckBanner(SceneObject canvas)
    {
        var holder = UiKit.Rect(canvas, "WreckBanner", UiKit.Centre, new Vector2(0f, -40f), new Vector2(600f, 120f));
        var banner = HudPanel(holder, "WreckPanel", UiKit.Centre, Vector2.Zero, new Vector2(600f, 120f), new Color(0.55f, 0.08f, 0.06f, 0.9f));
        UiKit.Label(banner, "WreckCaption", UiKit.Centre, Vector2.Zero, new Vector2(580f, 80f), "VEHICLE DESTROYED", 52f);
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
