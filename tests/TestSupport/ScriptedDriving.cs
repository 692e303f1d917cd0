using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Packages.Vehicles;

namespace DeadlineDrive.TestSupport;

/// <summary>A driver that holds whatever command the test sets.</summary>
public sealed class ScriptedDriving : IDrivingInput
{
    public DrivingCommand Command { get; set; }

    public DrivingCommand Read(Runtime runtime) => Command;
}
