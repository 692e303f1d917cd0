/*
 * Feeds bodies extreme or non-finite values and checks that the simulation carries on with finite
 * ones. The vehicle test follows a very fast fall and expects drag to tame it without a warning.
 * The other two run a pair of identical games in step, spoil a body in one and compare it with its
 * untouched twin. The comparisons are exact, so even a small trace of a bad value would fail them.
 * Warnings are counted on the spoilt game's log.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;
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
        var host = TestGame.Start(scene =>
        {
            car = TestVehicle.Build(scene, new Vector3(-67.98095f, -1139.3832f, -303.67346f));
            car.Tuning.TopSpeed = 40f;
            car.Transform.Rotation = new Quaternion(-0.002198371f, 0.48884138f, -0.009906172f, 0.8723138f);
            car.Input = new ScriptedDriving { Command = new DrivingCommand(1f, 0.3f, false) };
            var body = car.GetComponent<RigidBody>()!;
            // About 375 m/s in all, more than twice the terminal speed, so drag has to outweigh
            // gravity from the start.
            body.Velocity = new Vector3(-45.47237f, -222.44969f, 298.21848f);
            body.AngularVelocity = new Vector3(0.3283356f, 0.0051630847f, 0.019154739f);
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrame();
        float startSpeed = car.CurrentSpeed;

        // 1500 steps are 30 s of falling. The limit is the speed after the first frame, not that
        // of the frame before, so small rises on the way down are allowed.
        for (int frame = 0; frame < 1500; frame++)
        {
            host.RunFrame();
            Assert.InRange(car.CurrentSpeed, 0f, startSpeed);
        }
        // Air drag against gravity alone: 0.4 v² = 1200 kg × 9.81 m/s² at about 171.6 m/s.
        Assert.InRange(car.CurrentSpeed / 3.6f, 160f, 180f);
        // No warning means the speed stayed finite by itself, without the guard against non-finite
        // values stepping in.
        Assert.Equal(0, host.Runtime.Log.WarningCount);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("orientation")]
    [InlineData("velocity")]
    [InlineData("angular velocity")]
    [InlineData("transform")]
    public void Body_MadeNonFinitePastItsSetters_StepsOnFromItsLastFiniteState_ReportedOnce(string part)
    {
        var (control, controlFaulty, controlOther) = FallingPair();
        var (host, faulty, other) = FallingPair();
        control.RunFrames(10);
        host.RunFrames(10);

        // The value is spoilt before each of three steps, so each step has to recover afresh, yet
        // the log may hold one warning only. The 20 frames that follow show that nothing bad
        // lingered.
        for (int frame = 0; frame < 3; frame++)
        {
            MakeNonFinite(faulty, part);
            host.RunFrame();
            control.RunFrame();
        }
        control.RunFrames(20);
        host.RunFrames(20);

        Assert.Equal(controlFaulty.Position, faulty.Position);
        Assert.Equal(controlFaulty.Velocity, faulty.Velocity);
        Assert.Equal(controlFaulty.Transform.Position, faulty.Transform.Position);
        // The neighbour in the same world must match its twin too, which shows that the fault did
        // not spread.
        Assert.Equal(controlOther.Position, other.Position);
        Assert.Equal(1, host.Runtime.Log.WarningCount);
        Assert.Contains(host.Runtime.Log.Lines, line => line.StartsWith("warning: physics: \"Faulty\" has a non-finite", StringComparison.Ordinal));
    }

    [Fact]
    public void Setters_IgnoreNaNAndInfinity_WithOneLogLineForTheBody()
    {
        var (control, controlFaulty, _) = FallingPair();
        var (host, faulty, _) = FallingPair();
        control.RunFrames(10);
        host.RunFrames(10);
        var nan = new Vector3(float.NaN, 0f, 0f);
        var infinite = new Vector3(0f, float.PositiveInfinity, 0f);

        // All of these come between two steps, and the velocity is first, so the single log line
        // names it and the later ones add none. A finite force at a non-finite position is dropped
        // as well. Mass differs: it throws.
        faulty.Velocity = nan;
        faulty.AngularVelocity = infinite;
        faulty.AddForce(nan);
        faulty.AddForce(infinite, ForceMode.Impulse);
        faulty.AddTorque(nan, ForceMode.VelocityChange);
        faulty.AddForceAtPosition(Vector3.UnitX, nan);
        faulty.Drag = float.NaN;
        faulty.AngularDrag = float.PositiveInfinity;
        Assert.Throws<ArgumentOutOfRangeException>(() => faulty.Mass = float.PositiveInfinity);
        control.RunFrames(10);
        host.RunFrames(10);

        Assert.Equal(controlFaulty.Position, faulty.Position);
        Assert.Equal(controlFaulty.Velocity, faulty.Velocity);
        Assert.Equal(controlFaulty.AngularVelocity, faulty.AngularVelocity);
        Assert.Equal(1, host.Runtime.Log.WarningCount);
        Assert.Contains("warning: physics: \"Faulty\" was given a non-finite velocity (<NaN, 0, 0>); ignored", host.Runtime.Log.Lines);
    }

    /// <summary>Two boxes falling side by side, too far apart to touch: the fault is given to the first only.</summary>
    private static (TestGame Host, RigidBody Faulty, RigidBody Other) FallingPair()
    {
        RigidBody faulty = null!, other = null!;
        var host = TestGame.Start(scene =>
        {
            faulty = PhysicsScenes.Box(scene, "Faulty", new Vector3(0f, 20f, 0f), new Vector3(1f)).GetComponent<RigidBody>()!;
            other = PhysicsScenes.Box(scene, "Other", new Vector3(10f, 20f, 0f), new Vector3(1f)).GetComponent<RigidBody>()!;
            // The spin gives the angular velocity a value that would visibly differ from the
            // twin's if it were lost or reset.
            faulty.AngularVelocity = new Vector3(0.5f, 1f, 0f);
        }, frameTime: GameClock.PhysicsStep);
        return (host, faulty, other);
    }

    /// <summary>
    /// Writes straight into the physics engine's own data, past the checks in the RigidBody
    /// setters. The "transform" case goes through the scene object instead. An unknown part changes
    /// nothing.
    /// </summary>
    private static void MakeNonFinite(RigidBody body, string part)
    {
        // Has to be a ref: a local copy would take the bad value and leave the simulated body as
        // it was.
        ref var data = ref body.Body!.Body.Data;
        switch (part)
        {
            case "position": data.Position.Y = float.NaN; break;
            case "orientation": data.Orientation.W = float.PositiveInfinity; break;
            case "velocity": data.Velocity.X = float.NaN; break;
            case "angular velocity": data.AngularVelocity.Z = float.NegativeInfinity; break;
            case "transform": body.Transform.Position = new Vector3(float.NaN, 0f, 0f); break;
        }
    }
}
