using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Packages.Vehicles;

namespace DeadlineDrive.TestSupport;

/// <summary>
/// A <see cref="TestVehicle"/> on flat ground in a <see cref="TestGame"/>, settled on its wheels. Until the test calls
/// <see cref="Drive"/> the car takes the player's axes, as any car does; from then on it follows the scripted driver.
/// </summary>
public sealed class DrivingRig
{
    private DrivingRig(TestGame game, VehicleController controller)
    {
        Game = game;
        Controller = controller;
    }

    public TestGame Game { get; }

    public VehicleController Controller { get; }

    public ScriptedDriving Driver { get; } = new();

    /// <summary>
    /// Builds the ground (a 4 km slab unless <paramref name="ground"/> builds another) and the car at
    /// <paramref name="at"/> (1.5 km back from the middle unless given), heading +z; <paramref name="fitOut"/> tunes or
    /// equips the car before the first frame. Then runs <paramref name="settleSeconds"/> for the car to settle.
    /// </summary>
    public static DrivingRig Start(
        Action<VehicleController>? fitOut = null,
        Action<Scene>? ground = null,
        Vector3? at = null,
        float frameTime = HeadlessHost.DefaultFrameTime,
        float settleSeconds = 0.5f)
    {
        VehicleController controller = null!;
        var game = TestGame.Start(scene =>
        {
            if (ground is null) FlatGround.Slab(scene, 4000f);
            else ground(scene);
            controller = TestVehicle.Build(scene, at ?? new Vector3(0f, 0.8f, -1500f));
            fitOut?.Invoke(controller);
        }, frameTime: frameTime);
        game.RunSeconds(settleSeconds);
        return new DrivingRig(game, controller);
    }

    /// <summary>Hands the wheel to the scripted driver, which holds this command from the next physics step on.</summary>
    public void Drive(float throttle, float steer = 0f, bool handbrake = false)
    {
        Controller.Input = Driver;
        Driver.Command = new DrivingCommand(throttle, steer, handbrake);
    }
}
