/*
 * Sets up a headless game with one car, its engine and skid sounds, and a driver controlled from
 * test code. Start builds the scene, lets it run for half a second and only then constructs the
 * rig, whose constructor looks the car and its sounds up in the live scene. Drive replaces the
 * driver's command, which the vehicle controller takes as its input. Every rig has its own device
 * and driver, so two can be compared side by side.
 */
using System.Numerics;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Vehicle.Sounds;

namespace DeadlineDrive.Game.Tests.Vehicle.Sounds;

/// <summary>A test car with its sounds on a wide flat ground, a scripted driver and a counting sound card.</summary>
internal sealed class DrivingRig
{
    /// <summary>
    /// Needs a started host: the car is found by the name TestCar, and a missing car or component
    /// would leave a null behind the null-forgiving operators.
    /// </summary>
    private DrivingRig(HeadlessHost host, CountingAudioDevice device, ScriptedDriving driver)
    {
        Host = host;
        Device = device;
        Driver = driver;
        var car = host.Scene.Find("TestCar")!;
        Controller = car.GetComponent<VehicleController>()!;
        Engine = car.GetComponentInChildren<EngineSound>()!;
        Skid = car.GetComponentInChildren<SkidSound>()!;
    }

    public HeadlessHost Host { get; }

    public CountingAudioDevice Device { get; }

    public ScriptedDriving Driver { get; }

    public VehicleController Controller { get; }

    public EngineSound Engine { get; }

    public SkidSound Skid { get; }

    public float EnginePitch => Engine.Source!.Pitch;

    public static DrivingRig Start(float mass = 1200f)
    {
        var device = new CountingAudioDevice();
        var driver = new ScriptedDriving();
        var build = new BuildList().Add(scene => Build(scene, driver, mass), "Road");
        var options = new RuntimeOptions { Audio = device, Log = new DebugLog(TextWriter.Null) };
        var host = new HeadlessHost(build, options).Start();
        host.RunSeconds(0.5f);
        return new DrivingRig(host, device, driver);
    }

    public void Drive(float throttle, float steer = 0f, bool handbrake = false) => Driver.Command = new DrivingCommand(throttle, steer, handbrake);

    private static void Build(Scene scene, ScriptedDriving driver, float mass)
    {
        var ground = scene.Create("Ground");
        // The slab is 1 m thick and centred half a metre down, which puts its top at height 0. It
        // spans -2000 to 2000 along Z, so a car starting at -1500 has 3500 m of ground towards +Z.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        var controller = TestVehicle.Build(scene, new Vector3(0f, 0.8f, -1500f), 0f);
        controller.Tuning.Mass = mass;
        controller.Input = driver;
        VehicleSounds.Attach(controller.SceneObject, controller);
    }
}
