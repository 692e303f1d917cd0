namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>What the driver asks for: throttle −1 (reverse, or brake while rolling forward) to 1, steering −1 (left) to 1 (right).</summary>
public readonly record struct DrivingCommand(float Throttle, float Steer, bool Handbrake)
{
    public static DrivingCommand None => default;
}
