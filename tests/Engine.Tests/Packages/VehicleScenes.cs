/*
 * Builds the road and the car that the vehicle tests drive, and supplies an input whose command a
 * test sets directly. Road and Car are called inside a scene's build callback, and the controller
 * returned by Car gives access to the rest of the vehicle.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Tests.Physics;

namespace DeadlineDrive.Engine.Tests.Packages;

/// <summary>A car of four ray-cast wheels on a large triangle-mesh road at y = 0.</summary>
internal static class VehicleScenes
{
    public static SceneObject Road(Scene scene, float size = 1200f, int cells = 60)
    {
        var road = scene.Create("Road");
        // With the defaults a cell is 1200 / 60 = 20 m wide, so a driving car keeps crossing
        // triangle edges.
        road.AddComponent<MeshCollider>().Mesh = PhysicsScenes.Grid(size, cells);
        return road;
    }

    public static VehicleController Car(Scene scene, Vector3 position, float topSpeed = 120f)
    {
        var car = scene.Create("Car");
        car.Tag = "Player";
        car.Transform.Position = position;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
        car.AddComponent<RigidBody>();
        foreach (var (name, x, z) in new[] { ("FL", -0.8f, 1.3f), ("FR", 0.8f, 1.3f), ("RL", -0.8f, -1.3f), ("RR", 0.8f, -1.3f) })
        {
            var wheelObject = car.CreateChild(name);
            // The box reaches 0.3 m below its centre, so the wheel mounts sit 0.15 m under its
            // floor.
            wheelObject.Transform.LocalPosition = new Vector3(x, -0.45f, z);
            var wheel = wheelObject.AddComponent<VehicleWheel>();
            // The sign of z separates the axles: the front pair steers, the rear pair drives and
            // takes the handbrake.
            wheel.Steers = z > 0f;
            wheel.Driven = z < 0f;
            wheel.Handbrake = z < 0f;
        }
        var controller = car.AddComponent<VehicleController>();
        controller.Tuning.TopSpeed = topSpeed;
        return controller;
    }
}

/// <summary>A driver that holds whatever the test sets.</summary>
internal sealed class HeldDriving : IDrivingInput
{
    public DrivingCommand Command { get; set; }

    /// <summary>
    /// Ignores the runtime, so held axes have no effect on a car that uses this driver.
    /// </summary>
    public DrivingCommand Read(Runtime runtime) => Command;
}
