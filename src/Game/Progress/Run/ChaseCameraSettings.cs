using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Menus.Settings;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>
/// The run's chase camera keeps the player's distance and field of view, read every frame, so that a change made
/// on the settings screen over the pause menu shows as soon as the run goes on. They are taken against their
/// defaults, over the camera's framing of the vehicle: the bus still stands further off than the hatchback.
/// </summary>
public sealed class ChaseCameraSettings : Component
{
    public ChaseCamera? Chase;

    private Camera? camera;

    protected override void OnFirstFrame() => camera = SceneObject.GetComponentInChildren<Camera>();

    [HotPath]
    protected override void OnFrame()
    {
        float fieldOfView = GameSettings.FieldOfView(Runtime);
        if (Chase is not null)
        {
            Chase.DistanceScale = GameSettings.ChaseDistance(Runtime) / SettingKeys.DefaultChaseDistance;
            Chase.FieldOfViewOffset = fieldOfView - SettingKeys.DefaultFieldOfView;
        }
        else if (camera is not null) camera.FieldOfView = fieldOfView;
    }
}
