using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Replays;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.Progress.Replays;

/// <summary>
/// The best run of the level, driving its line again as a see-through vehicle: its recorded poses, looked up by the
/// run's own clock, so nothing of it is simulated and nothing touches it. At every checkpoint the HUD shows the gap
/// to it ("-1.4 s": ahead). The pause menu's toggle hides it and remembers that in the store.
/// </summary>
public sealed class GhostCar : Component
{
    public const float SplitSeconds = 3f;

    private static readonly Material Look = new("ghost", new Color(0.55f, 0.8f, 1f, 0.38f)) { Transparent = true, Emission = new Color(0.1f, 0.2f, 0.35f) };

    public Replay Best = null!;
    public RunClock Clock = null!;
    public SceneObject Model = null!;
    public Text Split = null!;
    public Text ToggleCaption = null!;

    private int splitsShown;
    private float splitLeft;

    public bool Hidden => Runtime.Prefs.GetInt(PrefKeys.GhostHidden) == 1;

    /// <summary>Puts the best run of the chosen level and variant in the scene, when there is one.</summary>
    public static void Attach(Scene scene, bool snow)
    {
        var runtime = scene.Runtime;
        int level = runtime.Prefs.GetInt(PrefKeys.Level);
        // Poses need no simulation: a best run of an earlier version still shows its line.
        if (RunReplays.LoadBest(runtime, level, snow, anyVersion: true) is not { } best) return;
        int vehicle = best.Parameters[RunReplays.VehicleParameter];
        if (vehicle < 1 || vehicle > VehicleCatalog.All.Count || best.Poses.Count == 0) return;

        var model = VehicleModel.Build(scene, VehicleCatalog.All[vehicle - 1], "GhostCar");
        model.Tag = SceneHash.UntracedTag;
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterial = Look;
            renderer.CastShadows = false;
        }

        var ghost = scene.Create("Ghost").AddComponent<GhostCar>();
        ghost.SceneObject.Tag = SceneHash.UntracedTag;
        ghost.Best = best;
        ghost.Clock = scene.Find("HudCamera")!.GetComponent<RunClock>()!;
        ghost.Model = model;
        var canvas = scene.Find("HudCanvas")!;
        ghost.Split = UiKit.Label(canvas, "GhostSplit", UiKit.Top, new Vector2(0f, 150f), new Vector2(300f, 54f), "", 44f);
        ghost.Split.SceneObject.SetActive(false);
        var pause = scene.Find("pauseMenu", includeInactive: true)!;
        var toggle = UiKit.Button(pause, "ToggleGhost", UiKit.Centre, new Vector2(0f, 230f), new Vector2(300f, 54f), "", ghost.ToggleGhost);
        ghost.ToggleCaption = UiKit.Label(toggle.SceneObject, "ToggleGhost caption", UiKit.Centre, Vector2.Zero, new Vector2(300f, 54f), "", UiStyle.ButtonSize);
        ghost.ShowToggle();
        model.SetActive(!ghost.Hidden);
    }

    public void ToggleGhost()
    {
        Runtime.Prefs.SetInt(PrefKeys.GhostHidden, Hidden ? 0 : 1);
        Model.SetActive(!Hidden);
        ShowToggle();
    }

    [HotPath]
    protected override void OnFrame()
    {
        if (Model.ActiveSelf && Best.Poses.Sample(Clock.Seconds, out var position, out var rotation))
        {
            Model.Transform.SetPositionAndRotation(position, rotation);
        }
        var passed = Clock.Checkpoints;
        if (passed.Count > splitsShown)
        {
            int i = splitsShown++;
            if (i < Best.Marks.Count)
            {
                Split.Value = PersonalBests.Gap(passed[i] - Best.Marks[i]);
                Split.Color = passed[i] <= Best.Marks[i] ? UiStyle.Good : UiStyle.Warning;
                Split.SceneObject.SetActive(true);
                splitLeft = SplitSeconds;
            }
        }
        if (splitLeft > 0f)
        {
            splitLeft -= Time.UnscaledDeltaTime;
            if (splitLeft <= 0f) Split.SceneObject.SetActive(false);
        }
    }

    private void ShowToggle() => ToggleCaption.Value = Hidden ? "Ghost: off" : "Ghost: on";
}
