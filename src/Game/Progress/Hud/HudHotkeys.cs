using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>The keyboard's way to the HUD's buttons: Escape (or the gamepad's B) pauses and resumes, also during an opening set piece; R resets the vehicle.</summary>
public sealed class HudHotkeys : Component
{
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
        if (driving && input.GetKeyDown(Key.R)) hud.ResetCar1();
    }
}
