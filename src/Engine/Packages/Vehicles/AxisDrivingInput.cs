namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>The default driver: the "Vertical" and "Horizontal" axes and the "Jump" button as the handbrake.</summary>
public sealed class AxisDrivingInput : IDrivingInput
{
    public static AxisDrivingInput Default { get; } = new();

    public DrivingCommand Read(Runtime runtime)
    {
        var input = runtime.Input;
        return new DrivingCommand(input.GetAxis("Vertical"), input.GetAxis("Horizontal"), input.GetButton("Jump"));
    }
}
