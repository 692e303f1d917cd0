using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Packages.Vehicles;

namespace DeadlineDrive.Game.Tests.Vehicle.Sounds;

/// <summary>A driver that holds whatever command the test sets.</summary>
internal sealed class ScriptedDriving : IDrivingInput
{
    public DrivingCommand Command { get; set; }

    public DrivingCommand Read(Runtime runtime) => Command;
}
