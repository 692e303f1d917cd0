namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>Where a vehicle takes its driving from.</summary>
public interface IDrivingInput
{
    DrivingCommand Read(Runtime runtime);
}
