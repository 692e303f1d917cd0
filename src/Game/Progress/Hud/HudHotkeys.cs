using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>
/// The keyboard's way to the HUD's buttons: Escape (or the gamepad's B) pauses and resumes, also during an opening set
/// piece; while driving, R resets the vehicle, V switches the camera and C held looks back; Backspace restarts the
/// run as the pause menu's restart does, while driving or paused.
/// </summary>
public sealed class HudHotkeys : Component
{
    public const Key ResetKey = Key.R;
    public const Key CameraKey = Key.V;
    public const Key LookBackKey = Key.C;
    public const Key RestartKey = Key.Backspace;

    private ChaseCamera? chase;

    protected override void OnFrame()
    {
        var hud = HudCameraScript.instance;
        if (hud is null) return;
        bool driving = hud.controls is not null && hud.controls.ActiveInHierarchy;
        bool paused = hud.pauseMenu is not null && hud.pauseMenu.ActiveInHierarchy;
        var input = Runtime.Input;
        if (input.GetButtonDown("Cancel") || input.GetKeyDown(Key.P))
        {
            if (paused) hud.resumeFunction();
            else if (driving || hud.OpeningPlays) hud.pauseFunction();
        }
        if (driving && input.GetKeyDown(ResetKey)) hud.ResetCar1();
        if (driving && input.GetKeyDown(CameraKey)) hud.switchCameraFunction();
        if ((driving || paused) && !hud.Leaving && input.GetKeyDown(RestartKey)) hud.restart();
        chase ??= hud.Chase;
        if (chase is not null) chase.LookBack = driving && input.GetKey(LookBackKey);
    }
}
