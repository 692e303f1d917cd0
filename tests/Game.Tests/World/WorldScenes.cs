using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Health;
using DeadlineDrive.Game.World.Props;

namespace DeadlineDrive.Game.Tests.World;

/// <summary>Stand-in vehicles for the smash and zombie tests.</summary>
internal static class WorldScenes
{
    /// <summary>
    /// A box of a vehicle tagged "Player", floating just above the ground and pushed along +z at a steady speed, with
    /// a wider sensor and the smash components as the real vehicles have them.
    /// </summary>
    public static SceneObject SmashingCar(Scene scene, Vector3 position, float speed)
    {
        var car = scene.Create("Car");
        car.Tag = "Player";
        car.Transform.Position = position;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.8f, 4f);
        var sensor = car.CreateChild("SmashSensor");
        var reach = sensor.AddComponent<BoxCollider>();
        reach.Size = new Vector3(2.3f, 1.4f, 7f);
        reach.Center = new Vector3(0f, 0f, 0.5f);
        reach.IsTrigger = true;
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1200f;
        body.UseGravity = false;
        body.CanSleep = false;
        car.AddComponent<SteadyPush>().speed = speed;
        SmashFeedback.Apply(scene, car.AddComponent<GetPoints>());
        car.AddComponent<items>();
        car.AddComponent<bottlle>();
        return car;
    }

    /// <summary>A vehicle stand-in with health, tagged "Player", that the run controller points zombies' hands at.</summary>
    public static PlayerHealth StandingCar(Scene scene, Vector3 position)
    {
        var car = scene.Create("Car");
        car.Tag = "Player";
        car.Transform.Position = position;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4f);
        car.AddComponent<RigidBody>().IsKinematic = true;
        var health = car.AddComponent<PlayerHealth>();
        var controller = scene.Create("HudCamera").AddComponent<HudCameraScript>();
        controller.Enabled = false;
        controller.Loader = car;
        return health;
    }

    /// <summary>Holds a body at one velocity, as if something drove it.</summary>
    private sealed class SteadyPush : Component
    {
        public float speed;

        protected override void OnPhysicsStep()
        {
            var body = GetComponent<RigidBody>()!;
            body.Velocity = new Vector3(0f, 0f, speed);
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
