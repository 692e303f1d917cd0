using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Weapons;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Vehicle.Gun;

/// <summary>
/// Pulls the vehicle gun's trigger while "Fire1" is held, but only while the driving controls are up: not behind
/// the objective screen, the pause menu or after the run ended. Each shot goes where <see cref="GunAim"/> points it.
/// </summary>
public sealed class VehicleGun : Component
{
    public Launcher? launcher;
    private readonly GunAim aim = new();

    protected override void OnFrame()
    {
        if (launcher is null || !Runtime.Input.GetButton("Fire1")) return;
        var controls = HudCameraScript.instance?.controls;
        if (controls is not null && !controls.ActiveInHierarchy) return;
        Fire();
    }

    /// <summary>Fires one aimed shot if the launcher is ready; returns whether it fired.</summary>
    public bool Fire()
    {
        if (launcher is null || !launcher.IsReady) return false;
        var muzzle = (launcher.Muzzle ?? launcher.Transform).Position;
        if (aim.TryFindTarget(Scene, muzzle, Transform.Forward, launcher.Range, out var target)) return launcher.Fire(target - muzzle);
        return launcher.Fire();
    }
}
