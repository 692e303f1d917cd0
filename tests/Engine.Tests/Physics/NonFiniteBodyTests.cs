using System.Numerics;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Tests.Packages;

namespace DeadlineDrive.Engine.Tests.Physics;

/// <summary>NaN and infinity kept out of Jitter2, where they would spread to contacts and sweeps and stop the game.</summary>
public sealed class NonFiniteBodyTests
{
    [Fact]
    public void Vehicle_SlowsTowardItsTerminalSpeed_WhenItTumblesThroughTheAirUnderFullThrottle()
    {
        // A car that drove off the edge of a road, thirty-six seconds into its fall: downforce along its tumbling
        // down once sped it up, faster each step, until its speed overflowed and Jitter2's sweep failed on a NaN.
        VehicleController car = null!;
        var host = PhysicsScenes.Run(scene =>
        {
            car = VehicleScenes.Car(scene, new Vector3(-67.98095f, -1139.3832f, -303.67346f), topSpeed: 40f);
            car.Transform.Rotation = new Quaternion(-0.002198371f, 0.48884138f, -0.009906172f, 0.8723138f);
            car.Input = new HeldDriving { Command = new DrivingCommand(1f, 0.3f, false) };
            var body = car.GetComponent<RigidBody>()!;
            body.Velocity = new Vector3(-45.47237f, -222.44969f, 298.21848f);
            body.AngularVelocity = new Vector3(0.3283356f, 0.0051630847f, 0.019154739f);
        });
        host.RunFrame();
        float startSpeed = car.CurrentSpeed;

        for (int frame = 0; frame < 1500; frame++)
        {
            host.RunFrame();
            Assert.InRange(car.CurrentSpeed, 0f, startSpeed);
        }
        // Air drag against gravity alone: 0.4 v² = 1200 kg × 9.81 m/s² at about 171.6 m/s.
        Assert.InRange(car.CurrentSpeed / 3.6f, 160f, 180f);
        Assert.Equal(0, host.Runtime.Log.WarningCount);
    }
}
