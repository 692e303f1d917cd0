using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Vehicle.Health;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>Binds the HUD's game-over banner to the health of the vehicle the run set up, which the scene cannot know in advance.</summary>
public sealed class ChosenVehicleHealth : Component
{
    protected override void OnFirstFrame()
    {
        var manager = GetComponent<GameOverManager>();
        if (manager is not null) manager.playerHealth ??= PlayerHealth.instance;
    }
}
