/*
 * Measures how the car's weight, body and tyres react to braking, cornering and the handbrake. Rig
 * starts the shared driving rig with a separate transform for the visible body, so that its lean
 * can be told apart from the tilt of the chassis. RunUpTo brings the car to speed and leaves the
 * throttle on, so a test gives its own Drive command next. Front, Rear and SlipAngle reduce the
 * wheels and the velocity to the figures the tests compare.
 */
using System.Numerics;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Packages;

public sealed class VehicleHandlingTests
{
    /// <summary>The driving rig, one physics step a frame, with a box for the visible body that leans.</summary>
    private static DrivingRig Rig()
    {
        var rig = DrivingRig.Start(car =>
        {
            var body = car.SceneObject.CreateChild("Body");
            car.Body = body.Transform;
        }, frameTime: GameClock.PhysicsStep, settleSeconds: 1f);
        return rig;
    }

    private static void RunUpTo(DrivingRig rig, float speed)
    {
        // The command stays in force after this method returns, until the next call to Drive.
        rig.Drive(1f);
        for (int frame = 0; rig.Controller.CurrentSpeed < speed; frame++)
        {
            Assert.True(frame < 3000, $"got no faster than {rig.Controller.CurrentSpeed} km/h");
            rig.Game.RunFrame();
        }
    }

    /// <summary>Degrees between where the car points and where it goes, positive with the tail out to the left.</summary>
    private static float SlipAngle(VehicleController car)
    {
        var velocity = car.GetComponent<RigidBody>()!.Velocity;
        // Splits the velocity into parts along the car's right and forward. With 10 m/s forward
        // and 2.7 m/s to the right the result is about 15°.
        return MathF.Atan2(Vector3.Dot(velocity, car.Transform.Right), Vector3.Dot(velocity, car.Transform.Forward)) * 180f / MathF.PI;
    }

    /// <summary>
    /// Wheels 0 and 1 are the front left and right, 2 and 3 the rear left and right. The
    /// left-to-right comparisons in the cornering test rely on the same order.
    /// </summary>
    private static float Front(VehicleController car) => car.Wheels[0].Load + car.Wheels[1].Load;

    private static float Rear(VehicleController car) => car.Wheels[2].Load + car.Wheels[3].Load;

    [Fact]
    public void Braking_ShiftsTheLoadOntoTheFrontTyres_AndDipsTheBodysNose_WhileTheChassisStaysLevel()
    {
        var rig = Rig();
        var car = rig.Controller;
        // Read before the car moves, so the limits below follow the car's own weight and not fixed
        // figures.
        float frontAtRest = Front(car), rearAtRest = Rear(car);
        RunUpTo(rig, 90f);

        rig.Drive(-1f);
        float pitch = 0f, front = 0f, rear = 0f, lowestUp = 1f;
        for (int frame = 0; frame < 40; frame++)
        {
            rig.Game.RunFrame();
            // Extremes are kept over the 40 frames, since the load and the lean build up and need
            // not peak in the same frame.
            pitch = Math.Max(pitch, car.BodyPitch);
            front = Math.Max(front, Front(car));
            // Zero stands for no reading yet. Starting Math.Min from it would keep the result at
            // zero.
            rear = rear == 0f ? Rear(car) : Math.Min(rear, Rear(car));
            lowestUp = Math.Min(lowestUp, car.Transform.Up.Y);
        }

        Assert.True(front > frontAtRest * 1.2f, $"front tyres carry {front:0} N braking, {frontAtRest:0} N at rest");
        Assert.True(rear < rearAtRest * 0.8f, $"rear tyres carry {rear:0} N braking, {rearAtRest:0} N at rest");
        Assert.InRange(pitch, 1f, car.Tuning.MaxLean);
        // An up vector with Y above 0.995 is less than 6° from vertical, so the dip seen below
        // belongs to the visible body.
        Assert.True(lowestUp > 0.995f, $"the chassis pitched to {lowestUp}");
        var nose = Vector3.Transform(Vector3.UnitZ, car.Body!.LocalRotation);
        // The nose is read after the last frame, so the body must still be dipped then. A Y of
        // -0.015 is a little under 1° down.
        Assert.True(nose.Y < -0.015f, $"the body's nose points {nose}");
    }

    [Fact]
    public void Cornering_ShiftsTheLoadOntoTheOuterTyres_AndRollsTheBodyOutOfTheBend()
    {
        var rig = Rig();
        var car = rig.Controller;
        RunUpTo(rig, 70f);

        // Part throttle with the wheel fully to the right, held for two seconds so that the lean
        // and the loads settle.
        rig.Drive(0.4f, 1f);
        rig.Game.RunSeconds(2f);

        // A right-hand bend: the left tyres are the outer ones, and the roof leans left, a positive roll.
        var wheels = car.Wheels;
        Assert.True(wheels[0].Load > 1.5f * wheels[1].Load, $"front left {wheels[0].Load:0} N, front right {wheels[1].Load:0} N");
        Assert.True(wheels[2].Load > 1.5f * wheels[3].Load, $"rear left {wheels[2].Load:0} N, rear right {wheels[3].Load:0} N");
        Assert.True(car.SideAcceleration > 5f, $"sideways {car.SideAcceleration} m/s²");
        Assert.InRange(car.BodyRoll, 1.5f, car.Tuning.MaxLean);
        var roof = Vector3.Transform(Vector3.UnitY, car.Body!.LocalRotation);
        // A positive roll about +Z carries the roof toward -X, which is left. This checks that
        // BodyRoll is really applied to the body's transform, and in the right direction.
        Assert.True(roof.X < -0.02f, $"the body's roof points {roof}");
        Assert.True(car.Transform.Up.Y > 0.99f, $"the chassis leans to {car.Transform.Up}");
    }

    [Fact]
    public void FullLock_AtSpeed_TurnsNoHarderThanTheTyresGrip()
    {
        var rig = Rig();
        var car = rig.Controller;
        RunUpTo(rig, 110f);
        var body = car.GetComponent<RigidBody>()!;

        rig.Drive(0.6f, 1f);
        rig.Game.RunSeconds(2f);
        var before = body.Velocity;
        rig.Game.RunFrames(25);
        // The change in velocity divided by the time, 25 physics steps, is the average
        // acceleration, in direction as well as in speed. A change of 4.9 m/s over half a second
        // would be 1 g.
        var turned = (body.Velocity - before) / (25 * GameClock.PhysicsStep);

        float g = turned.Length() / 9.81f;
        // The lower limit makes sure the car is really cornering, as a car that barely turned
        // would stay under its grip too.
        Assert.InRange(g, 0.6f, car.Tuning.Grip);
        // The steering range has to shrink with speed: full input at this pace may give less than
        // half of the greatest angle.
        Assert.True(car.SteerLock < car.Tuning.MaxSteerAngle * 0.5f, $"full lock is still {car.SteerLock} degrees at speed");
    }

    [Fact]
    public void Handbrake_InABend_LetsTheRearStepOut_WhereTheSameBendWithoutItHolds()
    {
        // Runs the same bend on a fresh rig, so the two runs differ only in the handbrake, and
        // returns the largest slip angle seen in 60 frames.
        float Slide(bool handbrake)
        {
            var rig = Rig();
            RunUpTo(rig, 60f);
            rig.Drive(0f, 0.6f, handbrake);
            float most = 0f;
            for (int frame = 0; frame < 60; frame++)
            {
                rig.Game.RunFrame();
                // The sign is dropped, so a tail swinging out to either side counts.
                most = Math.Max(most, Math.Abs(SlipAngle(rig.Controller)));
            }
            if (handbrake) Assert.True(rig.Controller.Wheels[2].SlideSpeed > 2f, "the locked rear tyre does not slide");
            return most;
        }

        float held = Slide(handbrake: false), stepped = Slide(handbrake: true);

        Assert.True(held < 6f, $"the tail swung {held} degrees without the handbrake");
        // The gap between the limits of 6° and 15° keeps the two outcomes clearly apart, so a
        // small shift in handling cannot pass for a slide.
        Assert.True(stepped > 15f, $"the tail swung only {stepped} degrees with the handbrake");
    }
}
