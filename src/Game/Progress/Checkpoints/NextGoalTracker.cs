using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Markers;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>Points the HUD's navigation marker at the first goal of the level still ahead: the next checkpoint, or the end point.</summary>
public sealed class NextGoalTracker : Component
{
    private NavigationMarker? marker;

    protected override void OnCreated() => marker = GetComponent<NavigationMarker>();

    protected override void OnFrame()
    {
        var hud = HudCameraScript.instance;
        if (marker is null || hud is null || hud.levelpref < 1 || hud.levelpref > hud.levels.Count) return;
        var level = hud.levels[hud.levelpref - 1];
        marker.From = hud.target;
        marker.Target = level.EndPoint;
        var checkpoints = level.checkPoints;
        for (int i = 0; i < checkpoints.Count; i++)
        {
            if (checkpoints[i].SceneObject.ActiveInHierarchy)
            {
                marker.Target = checkpoints[i];
                return;
            }
        }
    }
}
