using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>
/// The keyboard's way to the HUD's buttons: the pause binding (Escape or P, the gamepad's B, as the player remaps
/// them) pauses and resumes, also during an opening set piece; while driving, the reset binding (R) resets the
/// vehicle, V switches the camera and C held looks back; Backspace restarts the run as the pause menu's restart does,
/// while driving or paused. A run pauses itself when the window loses the keyboard, so that the clock does not run on
/// while the player is away.
/// </summary>
public sealed class HudHotkeys : Component
{
    public const Key CameraKey = Key.V;
    public const Key LookBackKey = Key.C;
    public const Key RestartKey = Key.Backspace;

    private ChaseCamera? chase;
    private bool wasFocused = true;

    protected override void OnFrame()
    {
        var hud = HudCameraScript.instance;
        if (hud is null) return;
        bool driving = hud.controls is not null && hud.controls.ActiveInHierarchy;
        bool paused = hud.pauseMenu is not null && hud.pauseMenu.ActiveInHierarchy;
        bool focused = Runtime.WindowFocused;
        bool focusLost = wasFocused && !focused;
        wasFocused = focused;
        if (focusLost && !paused && (driving || hud.OpeningPlays))
        {
            hud.pauseFunction();
            return;
        }
        var input = Runtime.Input;
        // The settings screen over the pause menu has the keys while it is open.
        if (hud.settings is { IsOpen: true }) return;
        if (input.GetButtonDown("Pause"))
        {
            if (paused) hud.resumeFunction();
            else if (driving || hud.OpeningPlays) hud.pauseFunction();
        }
        if (driving && input.GetButtonDown("Reset")) hud.ResetCar1();
        if (driving && input.GetKeyDown(CameraKey)) hud.switchCameraFunction();
        if ((driving || paused) && !hud.Leaving && input.GetKeyDown(RestartKey)) hud.restart();
        chase ??= hud.Chase;
        if (chase is not null) chase.LookBack = driving && input.GetKey(LookBackKey);
    }
}
