using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>A pointer that turns to the next goal as the HUD score counts it: the next checkpoint, then the end point.</summary>
public sealed class LookAt : Component
{
    public int levelPrefs;

    protected override void OnFirstFrame() => levelPrefs = Runtime.Prefs.GetInt(PrefKeys.Level);

    protected override void OnFrame()
    {
        var hud = HudCameraScript.instance;
        var level = CheckpointChain.Level(hud, levelPrefs);
        if (hud is null || level is null) return;
        Transform.LookAt(CheckpointChain.Next(level, hud.myscore).Position);
    }
}
