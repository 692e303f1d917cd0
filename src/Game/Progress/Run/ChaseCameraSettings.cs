using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Menus.Settings;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>
/// The run's chase camera keeps the player's scale on its distance and the degrees added to its field of view, read
/// every frame, so that a change made on the settings screen over the pause menu shows as soon as the run goes on; the
/// framing they adjust is the vehicle's own.
/// </summary>
public sealed class ChaseCameraSettings : Component
{
    public ChaseCamera? Chase;

    [HotPath]
    protected override void OnFrame()
    {
        if (Chase is null) return;
        Chase.DistanceScale = GameSettings.ChaseDistance(Runtime);
        Chase.FieldOfViewOffset = GameSettings.FieldOfView(Runtime);
    }
}
