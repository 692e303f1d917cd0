using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Rig;

namespace DeadlineDrive.Game.Tests.Vehicle.Catalog;

/// <summary>
/// How one catalogue vehicle drives, measured as a road test would: on flat ground, through the frame loop at one
/// physics step a frame, the vehicle built as a run builds it. 0–100 km/h is null for a vehicle that never gets there.
/// The turn-in is the seconds from full lock at 80 km/h to nine tenths of the yaw rate it settles at: how quickly the
/// vehicle answers the wheel.
/// </summary>
internal sealed record HandlingFigures(float? ZeroTo100, float TopSpeed, float LateralG, float TurningCircle, float YawRate, float FastG, float FastYawRate, float TurnIn)
{
    /// <summary>The speed (km/h) at which the lateral acceleration at full lock is taken.</summary>
    public const float CorneringSpeed = 80f;

    /// <summary>The walking pace (km/h) at which the turning circle is taken.</summary>
    public const float ManoeuvringSpeed = 10f;

    private const float Gravity = 9.81f;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"0-100 {(ZeroTo100 is { } t ? t.ToString("0.0", CultureInfo.InvariantCulture) + " s" : "never")}, top {TopSpeed:0} km/h, {LateralG:0.00} g at full lock ({YawRate:0} deg/s), turning circle {TurningCircle:0.0} m, {FastG:0.00} g ({FastYawRate:0} deg/s) at 90% of top speed, turn-in {TurnIn:0.00} s");

    public static HandlingFigures Measure(VehicleEntry entry)
    {
        var (zeroTo100, top) = StraightLine(entry);
        var (g, yaw, turnIn) = FullLock(entry, CorneringSpeed, 4f);
        var (_, slowYaw, _) = FullLock(entry, ManoeuvringSpeed, 5f);
        float circle = 2f * (ManoeuvringSpeed / 3.6f) / (slowYaw * MathF.PI / 180f);
        var (fastG, fastYaw, _) = FullLock(entry, top * 0.9f, 4f);
        return new HandlingFigures(zeroTo100, top, g, circle, yaw, fastG, fastYaw, turnIn);
    }

    private static (float? ZeroTo100, float Top) StraightLine(VehicleEntry entry)
    {
        var (host, car, driver, _) = Rig(entry);
        driver.Command = new DrivingCommand(1f, 0f, false);
        float? zeroTo100 = null;
        float elapsed = 0f, lastCheck = 0f, atLastCheck = 0f;
        while (elapsed < 150f)
        {
            host.RunFrame();
            elapsed += GameClock.PhysicsStep;
            if (zeroTo100 is null && car.CurrentSpeed >= 100f) zeroTo100 = elapsed;
            if (elapsed - lastCheck < 3f) continue;
            // Settled: less than a tenth of a km/h gained in three seconds.
            if (car.CurrentSpeed - atLastCheck < 0.1f) break;
            lastCheck = elapsed;
            atLastCheck = car.CurrentSpeed;
        }
        return (zeroTo100, car.CurrentSpeed);
    }

    /// <summary>
    /// Holds <paramref name="speed"/> with the throttle, then full right lock for <paramref name="seconds"/>: the mean
    /// sideways acceleration of the last second, in g, the yaw rate in degrees per second, and the seconds the yaw
    /// took to reach nine tenths of that.
    /// </summary>
    private static (float G, float YawRate, float TurnIn) FullLock(VehicleEntry entry, float speed, float seconds)
    {
        var (host, car, driver, body) = Rig(entry);
        for (int frame = 0; car.CurrentSpeed < speed && frame < 6000; frame++)
        {
            driver.Command = new DrivingCommand(1f, 0f, false);
            host.RunFrame();
        }
        int frames = (int)(seconds / GameClock.PhysicsStep), last = (int)(1f / GameClock.PhysicsStep);
        float lateral = 0f, yaw = 0f;
        var yaws = new float[frames];
        var before = body.Velocity;
        for (int frame = 0; frame < frames; frame++)
        {
            float hold = Math.Clamp((speed - car.CurrentSpeed) * 0.3f, -0.3f, 1f);
            driver.Command = new DrivingCommand(hold, 1f, false);
            host.RunFrame();
            var velocity = body.Velocity;
            yaws[frame] = MathF.Abs(body.AngularVelocity.Y);
            if (frame >= frames - last)
            {
                var flat = new Vector3(velocity.X, 0f, velocity.Z);
                var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
                lateral += MathF.Abs(Vector3.Dot((velocity - before) / GameClock.PhysicsStep, side));
                yaw += MathF.Abs(body.AngularVelocity.Y);
            }
            before = velocity;
        }
        float settled = yaw / last;
        int turnedIn = 0;
        while (turnedIn < frames - 1 && yaws[turnedIn] < 0.9f * settled) turnedIn++;
        return (lateral / last / Gravity, settled * 180f / MathF.PI, (turnedIn + 1) * GameClock.PhysicsStep);
    }

    private static (TestGame Host, VehicleController Car, ScriptedDriving Driver, RigidBody Body) Rig(VehicleEntry entry)
    {
        var driver = new ScriptedDriving();
        VehicleController controller = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 12000f, LevelTags.Ground);
            var car = PlayerVehicleFactory.Build(scene, scene.Create("Cars").Transform, entry.Name, GameplayVehicles.Spec(entry), driver, v => GameplayVehicles.Model(v, entry));
            car.Transform.Position = new Vector3(0f, 0.3f, -5500f);
            car.SetActive(true);
            controller = car.GetComponent<VehicleController>()!;
        }, frameTime: GameClock.PhysicsStep);
        host.RunSeconds(1f);
        return (host, controller, driver, controller.GetComponent<RigidBody>()!);
    }
}
