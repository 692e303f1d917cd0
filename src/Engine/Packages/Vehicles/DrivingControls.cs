using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>
/// The player's driving controls as a scene object: a vehicle whose input is this component is driven only while the
/// object is active, so that the scene takes the wheel away by deactivating it.
/// </summary>
public sealed class DrivingControls : Component, IDrivingInput
{
    public DrivingCommand Read(Runtime runtime) => IsActiveAndEnabled ? AxisDrivingInput.Default.Read(runtime) : DrivingCommand.None;
}
