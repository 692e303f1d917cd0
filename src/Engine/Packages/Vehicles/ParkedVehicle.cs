using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>What stays of a vehicle whose controller was removed: its wheels, full brakes, nobody at the wheel.</summary>
internal sealed class ParkedVehicle : Component
{
    private VehicleDynamics? dynamics;
    private RigidBody? body;

    public void Take(VehicleDynamics wheels, RigidBody rigidBody)
    {
        dynamics = wheels;
        body = rigidBody;
    }

    protected override void OnPhysicsStep()
    {
        if (dynamics is null || body is null || body.IsSleeping) return;
        dynamics.Step(body, Scene.GetSystem<PhysicsWorld>(), DrivingCommand.None, Time.DeltaTime, parked: true);
    }
}
