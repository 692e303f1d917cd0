using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>
/// The keyboard's way to the HUD's buttons: the pause binding (Escape or P, the gamepad's B, as the player remaps
/// them) pauses and resumes, also during an opening set piece; the reset binding (R) resets the vehicle. A run
/// pauses itself when the window loses the keyboard, so that the clock does not run on while the player is away.
/// </summary>
public sealed class HudHotkeys : Component
{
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
    }
}
