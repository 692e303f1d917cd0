namespace DeadlineDrive.Engine.Timing;

/// <summary>
/// Everything of the clocks that decides what the next frames do: the clocks themselves (a float read of a large game
/// time rounds differently than of a small one), the step backlog, the scale and the step cap. A replay starts from it.
/// </summary>
public readonly record struct ClockState(double Time, double RealTime, float Backlog, float TimeScale, int MaxPhysicsStepsPerFrame, long FrameCount, long PhysicsStepCount);
