/*
 * Drives a full car on a long flat road and checks speed, steering, stopping and wheel motion.
 * OnRoad starts the shared driving rig and lets it settle, and AccelerateTo brings the car to the
 * speed a test needs. The tests drive it in one of three ways: the held Vertical axis, a
 * ScriptedDriving input, or a DrivingControls component in the scene. Frames last one physics
 * step, so frame counts stand for simulated time.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Packages;

public sealed class VehicleControllerTests
{
    /// <summary>The driving rig on a triangle-mesh road, one physics step a frame, settled for a second.</summary>
    private static (TestGame Host, VehicleController Car) OnRoad(float topSpeed)
    {
        // Starting at z = -500 and heading +Z leaves the car a long run of road for getting up to
        // speed.
        var rig = DrivingRig.Start(
            car => car.Tuning.TopSpeed = topSpeed,
            ground: scene => FlatGround.Road(scene),
            at: new Vector3(0f, 0.9f, -500f),
            frameTime: GameClock.PhysicsStep,
            settleSeconds: 1f);
        return (rig.Game, rig.Controller);
    }

    /// <summary>Runs frames until the car goes at least <paramref name="speed"/> km/h, failing after a minute.</summary>
    private static void AccelerateTo(TestGame host, VehicleController car, float speed)
    {
        for (int frame = 0; car.CurrentSpeed < speed; frame++)
        {
            // The limit of 3000 physics steps stops the loop from running forever if the car
            // cannot reach the speed, and reports how fast it got.
            Assert.True(frame < 3000, $"the car got no faster than {car.CurrentSpeed} km/h");
            host.RunFrame();
        }
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(120f)]
    public void Vehicle_ReachesAndHoldsItsTopSpeed_OnFlatGroundUnderTheDefaultAxes(float topSpeed)
    {
        var (host, car) = OnRoad(topSpeed);
        host.Runtime.Input.HoldAxis("Vertical", 1f);
        // The car is first brought to just below its limit and then held there at full throttle,
        // so the range below tests that it neither fades nor runs past. For 60 km/h it allows 57.6
        // to 61.8.
        AccelerateTo(host, car, topSpeed * 0.97f);
        host.RunSeconds(3f);

        Assert.InRange(car.CurrentSpeed, topSpeed * 0.96f, topSpeed * 1.03f);
        Assert.True(car.Transform.Up.Y > 0.99f);
        Assert.True(car.Transform.Forward.Z > 0.99f, $"the car should drive straight on, it heads {car.Transform.Forward}");
    }

    [Fact]
    public void Vehicle_StaysUprightAndTurnsRight_AtFullSteerAt60KmH()
    {
        var (host, car) = OnRoad(60f);
        var driver = new ScriptedDriving { Command = new DrivingCommand(1f, 0f, false) };
        // Setting Input replaces the default axes, so throttle and steering come from the command
        // alone.
        car.Input = driver;
        AccelerateTo(host, car, 58f);

        driver.Command = new DrivingCommand(1f, 1f, false);
        float lowestUp = 1f;
        float turned = 0f;
        var heading = car.Transform.Forward;
        for (int frame = 0; frame < 300; frame++)
        {
            host.RunFrame();
            lowestUp = Math.Min(lowestUp, car.Transform.Up.Y);
            var now = car.Transform.Forward;
            // Adds up the small signed turn of each frame. One angle between the first and last
            // heading could not show more than half a circle. From +Z to +X the cross product
            // points along +Y, which counts as positive.
            turned += MathF.Atan2(Vector3.Cross(heading, now).Y, Vector3.Dot(heading, now));
            heading = now;
        }

        Assert.True(lowestUp > 0.9f, $"the car leaned to {lowestUp}");
        // Heading +Z and turning toward +X (right) is a positive turn about +Y: more than half a circle in 6 s.
        Assert.True(turned > MathF.PI, $"the car turned {turned} rad");
        // Wheel 0 is a front wheel, and its angle is positive when steering right.
        Assert.True(car.Wheels[0].SteerAngle > 5f);
    }

    [Fact]
    public void Vehicle_BrakesToAStopAndStaysOnItsWheels_WhenItsControllerIsRemoved()
    {
        var (host, car) = OnRoad(80f);
        host.Runtime.Input.HoldAxis("Vertical", 1f);
        AccelerateTo(host, car, 60f);
        // The object and its body are fetched before the removal, as the test goes on measuring
        // them without the controller.
        var vehicle = car.SceneObject;
        var body = vehicle.GetComponent<RigidBody>()!;

        // The throttle axis is still held, so the car has to come to rest in spite of it.
        vehicle.RemoveComponent(car);
        host.RunSeconds(8f);

        Assert.True(SceneObject.Exists(vehicle));
        Assert.Null(vehicle.GetComponent<VehicleController>());
        // The body's velocity is in metres a second; the factor 3.6 turns it into km/h.
        Assert.True(body.Velocity.Length() * 3.6f < 0.5f, $"still at {body.Velocity.Length() * 3.6f} km/h");
        Assert.True(vehicle.Transform.Up.Y > 0.99f);
        // The car was set down at 0.9 m, so a height in this range means it neither sank into the
        // road nor left it.
        Assert.InRange(vehicle.Transform.Position.Y, 0.6f, 1f);
    }

    [Fact]
    public void Vehicle_IsNotDriven_WhileTheScenesDrivingControlsAreSwitchedOff()
    {
        var (host, car) = OnRoad(100f);
        var controls = host.Scene.Create("controls").AddComponent<DrivingControls>();
        car.Input = controls;
        host.Runtime.Input.HoldAxis("Vertical", 1f);

        // The throttle is already held when the controls are switched off, so standing still shows
        // that the input is ignored, not that it is missing.
        controls.SceneObject.SetActive(false);
        host.RunSeconds(2f);
        Assert.True(car.CurrentSpeed < 1f, $"driven to {car.CurrentSpeed} km/h without controls");

        // The same held axis has to work again once the object is active, without setting Input a
        // second time.
        controls.SceneObject.SetActive(true);
        host.RunSeconds(2f);
        Assert.True(car.CurrentSpeed > 20f);
    }

    [Fact]
    public void Wheels_SpinWithTheRoadAndRideTheSuspension_WhileDriving()
    {
        var (host, car) = OnRoad(100f);
        // Taken after the rig has settled, so this is the wheel's place with the car's weight on
        // the suspension, not the place it was built at.
        var rest = car.Wheels[2].Transform.LocalPosition;
        host.Runtime.Input.HoldAxis("Vertical", 1f);
        host.RunSeconds(2f);

        var wheel = car.Wheels[2];
        Assert.True(wheel.IsGrounded);
        Assert.True(wheel.SpinRate > 10f, $"spin rate {wheel.SpinRate}");
        // The wheel may move with the suspension, but by no more than 15 cm either way from rest.
        Assert.InRange(wheel.Transform.LocalPosition.Y, rest.Y - 0.15f, rest.Y + 0.15f);
        Assert.NotEqual(Quaternion.Identity, wheel.Transform.LocalRotation);
    }
}
