using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>
/// The scoring checkpoint chain on the vehicle. Each checkpoint counts on the HUD score, adds time and reveals the
/// next goal; the end point completes the level only when the checkpoint score reaches the level's requirement.
/// </summary>
public sealed class PlayerTriger : Component
{
    /// <summary>Checkpoint score per checkpoint passed.</summary>
    public const int PointsPerCheckpoint = 10;

    public int levelPrefs;
    public int score;

    protected override void OnFirstFrame() => levelPrefs = Runtime.Prefs.GetInt(PrefKeys.Level);

    protected override void OnTriggerEntered(Collider other)
    {
        var hud = HudCameraScript.instance;
        var level = CheckpointChain.Level(hud, levelPrefs);
        if (hud is null || level is null) return;
        var volume = ContactOwner.Of(other);
        if (volume.Tag == GoalTags.CheckPoint)
        {
            hud.CheckPointSound?.Play();
            score += PointsPerCheckpoint;
            hud.myscore++;
            volume.SetActive(false);
            hud.mytime += CheckpointChain.TimeBonus;
            CheckpointChain.Next(level, hud.myscore).SceneObject.SetActive(true);
        }
        if (volume.Tag == GoalTags.EndPoint)
        {
            hud.EndPointSound?.Play();
            if (score < level.levelscore) return;
            var body = hud.Loader?.GetComponent<RigidBody>();
            if (body is not null) body.IsKinematic = true;
            Runtime.Log.Info("ok ho gya");
            hud.LevelComplete();
        }
    }
}
