using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Weapons;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Vehicle.Gun;

/// <summary>
/// Pulls the vehicle gun's trigger while "Fire1" is held, but only while the driving controls are up: not behind
/// the objective screen, the pause menu or after the run ended.
/// </summary>
public sealed class VehicleGun : Component
{
    public Launcher? launcher;

    protected override void OnFrame()
    {
        if (launcher is null || !Runtime.Input.GetButton("Fire1")) return;
        var controls = HudCameraScript.instance?.controls;
        if (controls is not null && !controls.ActiveInHierarchy) return;
        launcher.Fire();
    }
}
