using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Menus.Settings;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>
/// The run's chase camera keeps the player's distance and field of view, read every frame, so that a change made
/// on the settings screen over the pause menu shows as soon as the run goes on.
/// </summary>
public sealed class ChaseCameraSettings : Component
{
    public ChaseCamera? Chase;

    private Camera? camera;

    protected override void OnFirstFrame() => camera = SceneObject.GetComponentInChildren<Camera>();

    [HotPath]
    protected override void OnFrame()
    {
        if (Chase is not null) Chase.Distance = GameSettings.ChaseDistance(Runtime);
        if (camera is not null) camera.FieldOfView = GameSettings.FieldOfView(Runtime);
    }
}
