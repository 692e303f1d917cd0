using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>
/// The plain checkpoint chain on the vehicle: its own count, no score test and no sounds; the end point always
/// completes the level, and a crash volume ends the run on the spot.
/// </summary>
public sealed class PlayerTriggerController : Component
{
    public int levelPrefs;
    public int count;

    protected override void OnFirstFrame() => levelPrefs = Runtime.Prefs.GetInt(PrefKeys.Level);

    protected override void OnTriggerEntered(Collider other)
    {
        var hud = HudCameraScript.instance;
        var volume = ContactOwner.Of(other);
        var level = CheckpointChain.Level(hud, levelPrefs);
        if (hud is not null && level is not null)
        {
            if (volume.Tag == GoalTags.CheckPoint)
            {
                volume.SetActive(false);
                count++;
                hud.mytime += CheckpointChain.TimeBonus;
                CheckpointChain.Next(level, count).SceneObject.SetActive(true);
            }
            if (volume.Tag == GoalTags.EndPoint)
            {
                Runtime.Log.Info("enter");
                hud.LevelComplete();
            }
        }
        if (volume.Tag == GoalTags.CrashVolume) OutcomeReport.EndAtOnce(Runtime, 0, 0, Outcomes.Crash);
    }
}
