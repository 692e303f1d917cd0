using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>
/// Puts the chase camera behind the vehicle the run set up, from the first frame on, framed to that vehicle's size:
/// the bus is followed from further back and higher up than the hatchback.
/// </summary>
public sealed class ChaseChosenVehicle : Component
{
    public ChaseCamera? Chase;

    protected override void OnFirstFrame()
    {
        var hud = HudCameraScript.instance;
        var target = hud?.target;
        if (Chase is null || hud is null || target is null) return;
        // The run's vehicles stand in garage order, as the catalogue lists them.
        int index = hud.Cars.IndexOf(target.SceneObject);
        if (index >= 0 && index < VehicleCatalog.All.Count) Chase.FrameFor(VehicleModel.Size(VehicleCatalog.All[index]));
        Chase.Target = target;
        Chase.SnapToTarget();
    }
}
