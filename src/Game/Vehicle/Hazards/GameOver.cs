using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>
/// A solid body that sends the run back to its start (a closed barrier on a side road): touching it reloads the
/// gameplay scene at once and writes no outcome, so the results screen is never shown.
/// </summary>
public sealed class GameOver : Component
{
    protected override void OnCollisionEntered(Collision collision)
    {
        if (collision.Tag != HazardTags.Player) return;
        Runtime.Scenes.Load(SceneNames.GameplayHazardRestart);
        Runtime.Log.Info("game Over");
    }
}
