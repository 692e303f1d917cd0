using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>Puts the chase camera behind the vehicle the run set up, from the first frame on.</summary>
public sealed class ChaseChosenVehicle : Component
{
    public ChaseCamera? Chase;

    protected override void OnFirstFrame()
    {
        var target = HudCameraScript.instance?.target;
        if (Chase is null || target is null) return;
        Chase.Target = target;
        Chase.SnapToTarget();
    }
}
