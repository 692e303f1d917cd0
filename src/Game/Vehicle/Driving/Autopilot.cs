using System.Numerics;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Vehicle.Driving;

/// <summary>
/// Drives a vehicle along its level's road to the end point through the real vehicle physics, the way a steady
/// driver would: it steers for a point on the road ahead (further ahead the faster it goes), slows before bends in
/// time to take them, swerves within the road round whatever stands in its way, keeps to the fuel pickups, and backs
/// off a little when it is stuck. It reads nothing but the vehicle's pose and speed, and allocates nothing per step.
/// </summary>
public sealed class Autopilot : IDrivingInput
{
    private const float Gravity = 9.81f;
    private const float LimitSpacing = 2f;
    private const float BrakingHorizon = 160f;

    /// <summary>Radians of steering per radian per second that the vehicle turns slower than its path asks.</summary>
    private const float YawCorrection = 0.12f;

    private readonly VehicleController vehicle;
    private readonly RigidBody? body;
    private readonly RoadPath road;
    private readonly float[] sampleDistances;
    private readonly float[] speedLimits;
    private readonly RoadPlacement[] fuel;
    private readonly float half;
    private readonly float wheelBase;
    private readonly float lateralGrip;
    private readonly float braking;
    private readonly float stopAt;

    private readonly QueryFilter filter;

    private PhysicsWorld? physics;
    private int nearestSample = -1;
    private int nextFuel;
    private float avoidSide;
    private float avoidUntil = -1f;
    private float stuckFor;
    private float reverseFor;

    public Autopilot(LevelData level, VehicleController vehicle)
    {
        this.vehicle = vehicle;
        body = vehicle.GetComponent<RigidBody>();
        road = LevelGeometrySet.For(level).Road;
        half = level.RoadWidth * 0.5f;
        stopAt = level.EndPoint + 15f;
        var tuning = vehicle.Tuning;
        // Keep well inside the tyres' limit: the vehicle leans, loads its outer wheels and wants room for a swerve.
        lateralGrip = 0.55f * tuning.Grip * Gravity;
        braking = 0.4f * MathF.Min(tuning.Grip * Gravity, tuning.BrakeForce / tuning.Mass);
        wheelBase = WheelBase(vehicle);
        filter = new QueryFilter { Ignore = vehicle.SceneObject };

        var samples = road.Samples;
        sampleDistances = new float[samples.Count];
        for (int i = 1; i < samples.Count; i++) sampleDistances[i] = sampleDistances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        speedLimits = BendLimits(road, lateralGrip, tuning.TopSpeed / 3.6f);

        fuel = [.. level.Fuel];
        Array.Sort(fuel, (a, b) => a.At.CompareTo(b.At));
    }

    /// <summary>How far along the road the vehicle is, in metres from the road's start.</summary>
    public float Progress { get; private set; }

    /// <summary>How far the vehicle is to the right of the centre line (negative: to the left).</summary>
    public float Offset { get; private set; }

    /// <summary>
    /// Dismisses the objective screen of the running level and hands the chosen vehicle to an autopilot: the attract
    /// mode of the menu and the proof in the tests that a level can be won.
    /// </summary>
    public static Autopilot TakeOver(HudCameraScript hud, LevelData level)
    {
        var controller = hud.Loader?.GetComponent<VehicleController>()
            ?? throw new InvalidOperationException("The run has no vehicle to drive yet: take over after the gameplay scene's first frame.");
        var pilot = new Autopilot(level, controller);
        controller.Input = pilot;
        hud.ObjectiveOK();
        return pilot;
    }

    /// <summary>Takes over the running level as the shipped level list numbers it.</summary>
    public static Autopilot TakeOver(HudCameraScript hud) =>
        TakeOver(hud, LevelCatalog.Levels[hud.levelpref - 1] ?? throw new InvalidOperationException($"level {hud.levelpref} cannot be played"));

    public DrivingCommand Read(Runtime runtime)
    {
        var transform = vehicle.Transform;
        var position = transform.Position;
        var forward = transform.Forward;
        var velocity = body?.Velocity ?? Vector3.Zero;
        float speed = Vector3.Dot(velocity, forward);
        float dt = runtime.Time.DeltaTime;
        Track(position);

        float lookAhead = Math.Clamp(5f + 0.55f * MathF.Abs(speed), 7f, 38f);
        float side = TargetSide(position, forward, speed);
        var target = road.PointAt(Progress + lookAhead, side);
        float steer = SteerToward(transform.Right, forward, position, target, speed);

        if (reverseFor > 0f)
        {
            reverseFor -= dt;
            return new DrivingCommand(-1f, -steer, false);
        }

        float wanted = Progress >= stopAt ? 0f : AllowedSpeed();
        if (avoidUntil > Progress) wanted *= 0.8f;
        float throttle = Math.Clamp((wanted - speed) * 0.4f, -1f, 1f);
        if (wanted > 1f && throttle < 0.2f && speed < wanted) throttle = 0.2f;

        // Pressing on without moving for a while: something holds the vehicle; back off and try again.
        stuckFor = throttle > 0.5f && MathF.Abs(speed) < 1f ? stuckFor + dt : 0f;
        if (stuckFor > 1.5f)
        {
            stuckFor = 0f;
            reverseFor = 1.4f;
        }
        return new DrivingCommand(throttle, steer, false);
    }

    /// <summary>Follows the vehicle's place along the road near where it was, so that a road passing close by elsewhere never takes over.</summary>
    private void Track(Vector3 position)
    {
        var samples = road.Samples;
        int from = 0, to = samples.Count - 2;
        if (nearestSample >= 0)
        {
            from = Math.Max(0, nearestSample - 15);
            to = Math.Min(samples.Count - 2, nearestSample + 40);
        }
        var p = new Vector2(position.X, position.Z);
        float best = float.MaxValue;
        for (int i = from; i <= to; i++)
        {
            var a = new Vector2(samples[i].X, samples[i].Z);
            var ab = new Vector2(samples[i + 1].X, samples[i + 1].Z) - a;
            float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            float d = Vector2.DistanceSquared(p, a + ab * t);
            if (d >= best) continue;
            best = d;
            nearestSample = i;
            Progress = sampleDistances[i] + (sampleDistances[i + 1] - sampleDistances[i]) * t;
        }
        var right = road.RightAt(Progress);
        Offset = Vector2.Dot(p - new Vector2(road.PositionAt(Progress).X, road.PositionAt(Progress).Z), new Vector2(right.X, right.Z));
    }

    /// <summary>Where across the road to aim: round an obstacle ahead, else through the next fuel pickup, else the middle.</summary>
    private float TargetSide(Vector3 position, Vector3 forward, float speed)
    {
        if (avoidUntil > Progress) return avoidSide;
        // Half the vehicle's width and the swing past the aim that tyres building their grip give in a swerve.
        float room = half - 1.6f;
        float side = 0f;
        while (nextFuel < fuel.Length && fuel[nextFuel].At < Progress - 2f) nextFuel++;
        if (nextFuel < fuel.Length && fuel[nextFuel].At - Progress < 70f) side = Math.Clamp(fuel[nextFuel].Side, -room, room);

        physics ??= vehicle.Scene.GetSystem<PhysicsWorld>();
        float reach = Math.Clamp(8f + 1.6f * MathF.Abs(speed), 10f, 45f);
        var up = vehicle.Transform.Up;
        var right = vehicle.Transform.Right;
        float nearest = float.MaxValue, obstacleSide = 0f, obstacleAt = 0f;
        for (int ray = -1; ray <= 1; ray++)
        {
            var origin = position + up * 0.8f + right * (ray * 1.1f) + forward * 2f;
            if (!physics.Raycast(origin, forward, reach, out var hit, filter) || hit.Distance >= nearest) continue;
            if (hit.SceneObject.Tag == LevelTags.Ground) continue;
            float at = Progress + 2f + hit.Distance;
            var roadRight = road.RightAt(at);
            float across = Vector3.Dot(hit.Point - road.PositionAt(at), roadRight);
            if (MathF.Abs(across) > half + 0.3f) continue;
            nearest = hit.Distance;
            obstacleSide = across;
            obstacleAt = at;
        }
        if (nearest == float.MaxValue) return side;

        const float clearance = 3.3f;
        float leftPass = Math.Clamp(obstacleSide - clearance, -room, room);
        float rightPass = Math.Clamp(obstacleSide + clearance, -room, room);
        float leftGap = obstacleSide - leftPass, rightGap = rightPass - obstacleSide;
        avoidSide = leftGap > rightGap + 0.5f ? leftPass
            : rightGap > leftGap + 0.5f ? rightPass
            : MathF.Abs(leftPass - Offset) < MathF.Abs(rightPass - Offset) ? leftPass : rightPass;
        avoidUntil = obstacleAt + 6f;
        return avoidSide;
    }

    /// <summary>
    /// Pure pursuit: the steering that puts the vehicle on a circle through the target point, corrected by how far
    /// the vehicle's turning lags or leads the turn that circle asks for. Tyres build their grip with slip, so a heavy
    /// vehicle turns in late and then swings past; answering its yaw as well as its place keeps it from weaving.
    /// </summary>
    private float SteerToward(Vector3 right, Vector3 forward, Vector3 position, Vector3 target, float speed)
    {
        var toTarget = target - position;
        float x = Vector3.Dot(toTarget, right);
        float z = Vector3.Dot(toTarget, forward);
        float maxAngle = MathF.Max(vehicle.SteerLock, 1f);
        if (z < 0.5f) return MathF.Sign(x);
        float curvature = 2f * x / (x * x + z * z);
        float yaw = body is null ? 0f : Vector3.Dot(body.AngularVelocity, vehicle.Transform.Up);
        float lag = curvature * speed - yaw;
        float angle = (MathF.Atan(wheelBase * curvature) + YawCorrection * lag) * 180f / MathF.PI;
        return Math.Clamp(angle / maxAngle, -1f, 1f);
    }

    /// <summary>The fastest the vehicle may go now and still slow in time for every bend within its braking horizon.</summary>
    private float AllowedSpeed()
    {
        float allowed = float.MaxValue;
        int first = (int)(Progress / LimitSpacing);
        int last = Math.Min(speedLimits.Length - 1, (int)((Progress + BrakingHorizon) / LimitSpacing));
        for (int k = Math.Max(first, 0); k <= last; k++)
        {
            float ahead = MathF.Max(0f, k * LimitSpacing - Progress);
            float limit = speedLimits[k];
            allowed = MathF.Min(allowed, MathF.Sqrt(limit * limit + 2f * braking * ahead));
        }
        float toStop = MathF.Max(0f, stopAt - Progress);
        return MathF.Min(allowed, MathF.Sqrt(2f * braking * toStop) + 1f);
    }

    /// <summary>The speed each bend allows, every two metres along the road, from its curvature and the tyres' grip.</summary>
    private static float[] BendLimits(RoadPath road, float lateralGrip, float topSpeed)
    {
        const float span = 10f;
        var limits = new float[(int)(road.Length / LimitSpacing) + 1];
        for (int k = 0; k < limits.Length; k++)
        {
            float at = k * LimitSpacing;
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(road.DirectionAt(at - span * 0.5f), road.DirectionAt(at + span * 0.5f)), -1f, 1f));
            float curvature = turn / span;
            limits[k] = curvature < 1e-4f ? topSpeed : MathF.Min(topSpeed, MathF.Sqrt(lateralGrip / curvature));
        }
        return limits;
    }

    private static float WheelBase(VehicleController vehicle)
    {
        float front = float.MinValue, rear = float.MaxValue;
        var wheels = vehicle.Wheels;
        for (int i = 0; i < wheels.Count; i++)
        {
            float z = wheels[i].Transform.LocalPosition.Z;
            front = MathF.Max(front, z);
            rear = MathF.Min(rear, z);
        }
        return wheels.Count >= 2 && front > rear ? front - rear : 2.5f;
    }
}
