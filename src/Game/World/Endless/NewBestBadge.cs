using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>Shows the game-over screen's badge when the run beat the high score that stood when it started.</summary>
public sealed class NewBestBadge : Component
{
    public GVNGameController? controller;
    public SceneObject? badge;

    private int bestBefore;

    protected override void OnCreated() => bestBefore = System.Math.Max(0, Runtime.Prefs.GetInt(Progress.PrefKeys.HighScore(Scene.Name)));

    protected override void OnActivated() => badge?.SetActive(controller is not null && controller.score > bestBefore);
}
