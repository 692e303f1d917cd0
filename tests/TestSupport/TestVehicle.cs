/*
 * Assembles the car directly in the caller's scene: a root object with box collider and rigid
 * body, four child wheel objects, then the controller, which is returned as the handle to the
 * whole car.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.TestSupport;

/// <summary>A plain four-wheeled car called "TestCar", tagged "Player": front wheels steer, rear wheels drive and take the handbrake.</summary>
public static class TestVehicle
{
    public static VehicleController Build(Scene scene, Vector3 position, float yaw = 0f)
    {
        var car = scene.Create("TestCar");
        car.Tag = "Player";
        car.Transform.Position = position;
        car.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
        car.AddComponent<RigidBody>();
        // Offsets are local to the car, giving a 1.6 track and a 2.6 wheelbase.
        foreach (var (name, x, z) in new[] { ("FL", -0.8f, 1.3f), ("FR", 0.8f, 1.3f), ("RL", -0.8f, -1.3f), ("RR", 0.8f, -1.3f) })
        {
            var wheelObject = car.CreateChild(name);
            wheelObject.Transform.LocalPosition = new Vector3(x, -0.45f, z);
            var wheel = wheelObject.AddComponent<VehicleWheel>();
            // The sign of z alone assigns the roles: FL at 1.3 steers only, RL at -1.3 is driven
            // and braked; a wheel at z = 0 would get none.
            wheel.Steers = z > 0f;
            wheel.Driven = z < 0f;
            wheel.Handbrake = z < 0f;
        }
        return car.AddComponent<VehicleController>();
    }
}
