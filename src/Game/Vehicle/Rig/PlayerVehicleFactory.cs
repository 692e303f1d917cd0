using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Packages.Weapons;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Shared;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Gun;
using DeadlineDrive.Game.Vehicle.Health;
using DeadlineDrive.Game.World.Props;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Vehicle.Rig;

/// <summary>
/// Makes a drivable player vehicle from a model: the body on a rigid body with a box for its chassis, ray-cast wheels
/// on the model's four wheel objects, the controller reading the scene's driving controls, the health, and the gun
/// on the roof, and the smash scoring with the wider trigger volume it reaches with.
/// </summary>
public static class PlayerVehicleFactory
{
    public static readonly string[] WheelNames = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];

    /// <summary>Metres the vehicle gun's shots reach.</summary>
    public const float GunRange = 150f;

    /// <summary>
    /// <paramref name="model"/> builds the look under the vehicle object and returns the four wheel objects as its
    /// direct children named as <see cref="WheelNames"/>, each at its place at rest.
    /// </summary>
    public static SceneObject Build(Scene scene, Transform parent, string name, VehicleSpec build, IDrivingInput controls, Action<SceneObject> model)
    {
        var vehicle = scene.Create(name, parent);
        vehicle.Tag = "Player";
        vehicle.Layer = GameLayers.Player;
        vehicle.SetActive(false);
        model(vehicle);

        var chassis = vehicle.AddComponent<BoxCollider>();
        chassis.Size = build.ChassisSize;
        chassis.Center = build.ChassisCenter;
        vehicle.AddComponent<RigidBody>();
        foreach (var wheelName in WheelNames)
        {
            var wheelObject = vehicle.Transform.Find(wheelName)?.SceneObject
                ?? throw new InvalidOperationException($"The model of '{name}' has no wheel '{wheelName}'.");
            var wheel = wheelObject.AddComponent<VehicleWheel>();
            bool front = wheelName[5] == 'F';
            wheel.Radius = build.WheelRadius;
            wheel.Steers = front;
            wheel.Driven = !front || build.AllWheelDrive;
            wheel.Handbrake = !front;
        }
        var controller = vehicle.AddComponent<VehicleController>();
        controller.Tuning = build.Tuning.Copy();
        controller.Input = controls;

        vehicle.AddComponent<AudioSource>();
        var health = vehicle.AddComponent<PlayerHealth>();
        health.EnemyBlood = ZombieEffects.EnemyBlood;
        AddSmashing(scene, vehicle, build);

        var gunHead = vehicle.CreateChild("GunHead");
        gunHead.Transform.LocalPosition = new Vector3(0f, build.RoofHeight + 0.1f, build.ChassisSize.Z * 0.1f);
        var muzzle = gunHead.CreateChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.9f);
        var launcher = gunHead.AddComponent<Launcher>();
        launcher.Muzzle = muzzle.Transform;
        launcher.MagazineSize = 40;
        launcher.RemainingAmmunition = 40;
        launcher.Damage = 25;
        launcher.Range = GunRange;
        // Seen from the chase camera, several metres back and above: a flash and a tracer that read at that distance.
        launcher.FlashSize = 0.6f;
        launcher.FlashDuration = 0.06f;
        launcher.TracerWidth = 0.12f;
        launcher.TracerDuration = 0.1f;
        health.WeaponScript = launcher;
        health.GunHead = gunHead;
        vehicle.AddComponent<VehicleGun>().launcher = launcher;
        return vehicle;
    }

    /// <summary>
    /// The sensor reaches a little past the chassis all round, and furthest ahead, so that a football is woken, a
    /// bottle given its body and a zombie run over a step or two before the chassis would touch them.
    /// </summary>
    private static void AddSmashing(Scene scene, SceneObject vehicle, VehicleSpec build)
    {
        var sensor = vehicle.CreateChild("SmashSensor");
        sensor.Layer = GameLayers.Player;
        var reach = sensor.AddComponent<BoxCollider>();
        reach.Size = build.ChassisSize + new Vector3(0.5f, 0.6f, 3f);
        reach.Center = new Vector3(0f, build.ChassisSize.Y * 0.5f, 0.5f);
        reach.IsTrigger = true;
        SmashFeedback.Apply(scene, vehicle.AddComponent<GetPoints>());
        vehicle.AddComponent<items>();
        vehicle.AddComponent<bottlle>();
    }
}
