using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>
/// The ray-cast wheels of one vehicle, stepped in the physics step: spring and damper from each wheel's compression,
/// tyre forces from the slip at the contact, engine and brakes, anti-roll per axle and downforce. Kept apart from the
/// controller so that a vehicle whose controller was removed still stands on its wheels while it brakes to a stop.
/// The load on each tyre, and so its grip, comes from the balance of the whole vehicle (<see cref="Balance"/>).
/// </summary>
internal sealed partial class VehicleDynamics(SceneObject vehicle, VehicleTuning tuning)
{
    private const float Gravity = 9.81f;
    private readonly List<VehicleWheel> wheels = [];
    private int[] axlePartner = [];
    private float throttle;
    private float steer;

    public VehicleTuning Tuning { get; } = tuning;

    public IReadOnlyList<VehicleWheel> Wheels => wheels;

    /// <summary>Degrees of steering that full lock gives at the present speed.</summary>
    public float SteerLock { get; private set; }

    /// <summary>Finds the wheels among the vehicle's children and pairs them left to right by axle.</summary>
    public void FindWheels()
    {
        wheels.Clear();
        var children = vehicle.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var wheel = children[i].SceneObject.GetComponent<VehicleWheel>();
            if (wheel is null) continue;
            wheel.MountPoint = children[i].LocalPosition + Vector3.UnitY * (Tuning.SuspensionTravel * 0.5f);
            wheels.Add(wheel);
        }
        axlePartner = new int[wheels.Count];
        for (int i = 0; i < wheels.Count; i++)
        {
            axlePartner[i] = -1;
            float best = float.MaxValue;
            for (int j = 0; j < wheels.Count; j++)
            {
                if (Math.Sign(wheels[j].MountPoint.X) == Math.Sign(wheels[i].MountPoint.X)) continue;
                float dz = Math.Abs(wheels[j].MountPoint.Z - wheels[i].MountPoint.Z);
                if (dz < best) { best = dz; axlePartner[i] = j; }
            }
        }
        FindLevers();
    }

    /// <summary>One physics step; a parked vehicle (no driver) holds every brake on.</summary>
    [HotPath]
    public void Step(RigidBody body, PhysicsWorld physics, DrivingCommand command, float dt, bool parked)
    {
        if (wheels.Count == 0 || dt <= 0f) return;
        var transform = vehicle.Transform;
        var up = transform.Up;
        var forward = transform.Forward;
        var velocity = body.Velocity;
        float forwardSpeed = Vector3.Dot(velocity, forward);
        float topSpeed = Tuning.TopSpeed / 3.6f;
        Sense(velocity, forward, transform.Right, dt);

        float response = Tuning.InputResponse * dt;
        throttle = MoveTowards(throttle, Math.Clamp(command.Throttle, -1f, 1f), response);
        steer = MoveTowards(steer, Math.Clamp(command.Steer, -1f, 1f), response);
        SteerLock = Lock(Math.Abs(forwardSpeed), topSpeed);
        float steerDegrees = steer * SteerLock;

        float drive = 0f, brake = parked ? 1f : 0f;
        if (parked) throttle = steer = 0f;
        else if (throttle > 0f) { if (forwardSpeed < -0.5f) brake = throttle; else drive = throttle; }
        else if (throttle < 0f) { if (forwardSpeed > 0.5f) brake = -throttle; else drive = throttle; }

        float speed = velocity.Length();
        float downforce = Tuning.Downforce * speed * speed;
        int grounded = Suspension(body, physics, up, dt);
        AntiRoll(body, up);
        ShareLoad(grounded, downforce);
        if (grounded > 0) Tyres(body, up, forward, forwardSpeed, topSpeed, steerDegrees, drive, brake, command.Handbrake, grounded, dt);
        if (grounded > 1 && !command.Handbrake && !parked) Steady(body, up, forwardSpeed, steerDegrees);

        if (speed > 0.01f)
        {
            // Downforce presses the car onto the road, so only while a wheel is on it: in the air, a tumbling car's
            // down points every way, along its velocity too, and a push growing with the square of the speed runs
            // away until the speed overflows.
            if (grounded > 0) body.AddForce(-up * downforce);
            // Drag at most stops the car within the step: more would throw it backwards, faster each step.
            float airDrag = Math.Min(Tuning.AirDrag * speed * speed, body.Mass * speed / dt);
            body.AddForce(velocity * (-airDrag / speed));
        }
        Lean(dt);
        UpdateModels(steerDegrees, dt);
    }

    /// <summary>
    /// Full lock eases from the standstill lock toward the high-speed one with speed, and never asks the front tyres
    /// for more than they can give on a circle at this speed (with room for their slip angle): past that a wider
    /// lock would only scrub them, so at speed the wheel turns the vehicle as hard as its grip and wheelbase allow.
    /// </summary>
    private float Lock(float speed, float topSpeed)
    {
        float speedShare = Math.Clamp(speed / Math.Max(topSpeed, 1f), 0f, 1f);
        float eased = Tuning.MaxSteerAngle + (Tuning.HighSpeedSteerAngle - Tuning.MaxSteerAngle) * speedShare;
        float gripCircle = MathF.Atan(WheelBase * Tuning.Grip * Gravity / Math.Max(speed * speed, 0.01f));
        float peakSlip = Tuning.Grip / Math.Max(Tuning.CorneringStiffness, 0.1f);
        return Math.Min(eased, (gripCircle + peakSlip) * 180f / MathF.PI);
    }

    /// <summary>
    /// Checks a yaw beyond what the steering asks for on this wheelbase, and beyond what the grip can hold at this
    /// speed, when the vehicle turns that way of its own accord: a spin is caught, a slide that runs wide is left alone.
    /// </summary>
    [HotPath]
    private void Steady(RigidBody body, Vector3 up, float forwardSpeed, float steerDegrees)
    {
        if (Tuning.StabilityAssist <= 0f || Math.Abs(forwardSpeed) < 3f) return;
        float yaw = Vector3.Dot(body.AngularVelocity, up);
        float asked = forwardSpeed * MathF.Tan(steerDegrees * MathF.PI / 180f) / WheelBase;
        float held = Tuning.Grip * Gravity / Math.Abs(forwardSpeed);
        float excess = yaw - Math.Clamp(asked, -held, held);
        const float slack = 0.05f;
        if (excess * yaw <= 0f || Math.Abs(excess) < slack) return;
        body.AddTorque(up * (-(excess - Math.Sign(excess) * slack) * Tuning.StabilityAssist), ForceMode.Acceleration);
    }

    [HotPath]
    private int Suspension(RigidBody body, PhysicsWorld physics, Vector3 up, float dt)
    {
        float travel = Tuning.SuspensionTravel;
        float stiffness = SpringRate;
        float damping = Tuning.SuspensionDamping * 2f * MathF.Sqrt(stiffness * Tuning.Mass / wheels.Count);
        var filter = new QueryFilter { Ignore = vehicle };
        var transform = vehicle.Transform;
        int grounded = 0;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            var mount = transform.TransformPoint(wheel.MountPoint);
            float reach = travel + wheel.Radius;
            wheel.PreviousCompression = wheel.Compression;
            if (!physics.Raycast(mount, -up, reach, out var hit, filter))
            {
                wheel.IsGrounded = false;
                wheel.Compression = 0f;
                wheel.SpringLoad = 0f;
                continue;
            }
            wheel.IsGrounded = true;
            wheel.Compression = Math.Clamp(reach - hit.Distance, 0f, travel);
            wheel.ContactPoint = hit.Point;
            wheel.ContactNormal = hit.Normal;
            float compressionSpeed = (wheel.Compression - wheel.PreviousCompression) / dt;
            wheel.SpringLoad = Math.Max(0f, stiffness * wheel.Compression + damping * compressionSpeed);
            body.AddForceAtPosition(up * wheel.SpringLoad, hit.Point);
            grounded++;
        }
        return grounded;
    }

    /// <summary>Newtons per metre of each wheel's spring.</summary>
    private float SpringRate => Tuning.SuspensionStiffness > 0f
        ? Tuning.SuspensionStiffness
        : Tuning.Mass / Math.Max(wheels.Count, 1) * Gravity / (0.5f * Tuning.SuspensionTravel);

    /// <summary>The more compressed wheel of an axle is pushed up, its partner down: the body leans less in corners.</summary>
    private void AntiRoll(RigidBody body, Vector3 up)
    {
        for (int i = 0; i < wheels.Count; i++)
        {
            int j = axlePartner[i];
            if (j < i) continue;
            var a = wheels[i];
            var b = wheels[j];
            float force = (a.Compression - b.Compression) * Tuning.AntiRoll;
            if (a.IsGrounded) body.AddForceAtPosition(up * force, a.ContactPoint);
            if (b.IsGrounded) body.AddForceAtPosition(-up * force, b.ContactPoint);
        }
    }

    [HotPath]
    private void Tyres(RigidBody body, Vector3 up, Vector3 forward, float forwardSpeed, float topSpeed, float steerDegrees,
        float drive, float brake, bool handbrake, int grounded, float dt)
    {
        int drivenGrounded = 0;
        float totalLoad = 0f;
        for (int i = 0; i < wheels.Count; i++)
        {
            if (!wheels[i].IsGrounded) continue;
            if (wheels[i].Driven) drivenGrounded++;
            totalLoad += wheels[i].Load;
        }
        float share = Tuning.Mass / grounded;
        float engine = EngineForce(forwardSpeed, topSpeed, drive);
        var steerTurn = Quaternion.CreateFromAxisAngle(up, steerDegrees * MathF.PI / 180f);
        var center = body.Position;

        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            wheel.SlideSpeed = 0f;
            if (!wheel.IsGrounded) continue;
            var normal = wheel.ContactNormal;
            var heading = wheel.Steers ? Vector3.Transform(forward, steerTurn) : forward;
            heading -= normal * Vector3.Dot(heading, normal);
            if (heading.LengthSquared() < 1e-6f) continue;
            heading = Vector3.Normalize(heading);
            var side = Vector3.Cross(normal, heading);
            var pointVelocity = body.GetPointVelocity(wheel.ContactPoint);
            float along = Vector3.Dot(pointVelocity, heading);
            float across = Vector3.Dot(pointVelocity, side);
            bool locked = handbrake && wheel.Handbrake;
            // No more, either way, than stops the tyre's slide within the step: more would throw it the other way.
            float stopAcross = Math.Abs(across) * share / dt;
            float stopAlong = Math.Abs(along) * share / dt;
            float limit = Grip(wheel) * wheel.Load;

            float lateral, longitudinal;
            if (locked)
            {
                // A locked tyre slides against its motion over the road, with the grip a sliding tyre keeps.
                float slide = MathF.Sqrt(along * along + across * across);
                float friction = Tuning.SlidingGrip * limit / Math.Max(slide, 0.01f);
                lateral = -Math.Sign(across) * Math.Min(friction * Math.Abs(across), stopAcross);
                longitudinal = -Math.Sign(along) * Math.Min(friction * Math.Abs(along), stopAlong);
                wheel.SlideSpeed = slide;
            }
            else
            {
                float slipAngle = MathF.Atan2(Math.Abs(across), Math.Max(Math.Abs(along), 1f));
                float stiffness = Tuning.CorneringStiffness * (wheel.Steers ? 1f : Tuning.RearGrip);
                lateral = -Math.Sign(across) * Math.Min(stiffness * wheel.Load * slipAngle, stopAcross);
                longitudinal = 0f;
                if (wheel.Driven && drivenGrounded > 0) longitudinal += engine / drivenGrounded;
                // The brakes are shared as the load is, so that the tyres the load leaves do not lock first.
                float braking = brake * Tuning.BrakeForce * (totalLoad > 0f ? wheel.Load / totalLoad : 1f / grounded);
                longitudinal -= Math.Sign(along) * Math.Min(braking, stopAlong);

                float total = MathF.Sqrt(lateral * lateral + longitudinal * longitudinal);
                if (total > limit && total > 0f)
                {
                    // Past its peak a tyre gives less the harder it is pushed, down to the grip of a sliding one.
                    float overdriven = Math.Clamp((total / limit - 1f) * 0.5f, 0f, 1f);
                    float held = limit * (1f - (1f - Tuning.SlidingGrip) * overdriven);
                    lateral *= held / total;
                    longitudinal *= held / total;
                    // What the tyre slides beyond the slip it grips at: a tyre at its peak is not yet skidding.
                    wheel.SlideSpeed = Math.Max(0f, Math.Abs(across) - Math.Abs(along) * Tuning.Grip / stiffness);
                }
            }
            // Lift the point of action toward the centre of mass: less lean, and no tipping over in a hard turn.
            var point = wheel.ContactPoint + up * (Vector3.Dot(center - wheel.ContactPoint, up) * Tuning.RollStability);
            body.AddForceAtPosition(side * lateral + heading * longitudinal, point);
            wheel.SpinRate = locked ? 0f : along / wheel.Radius;
        }
    }

    /// <summary>The tyre's friction under its present load: it loses grip per unit of load above its share at rest.</summary>
    private float Grip(VehicleWheel wheel)
    {
        float grip = wheel.Steers ? Tuning.Grip : Tuning.Grip * Tuning.RearGrip;
        float rest = wheel.StaticShare * Tuning.Mass * Gravity;
        if (rest <= 0f) return grip;
        return grip * Math.Clamp(1f - Tuning.LoadSensitivity * (wheel.Load / rest - 1f), 0.5f, 1.3f);
    }

    private float EngineForce(float forwardSpeed, float topSpeed, float drive)
    {
        if (drive == 0f) return 0f;
        float limit = drive > 0f ? topSpeed : topSpeed * 0.3f;
        float speed = Math.Abs(forwardSpeed);
        // Full pull up to near the limit, then none: the car settles at its top speed instead of overshooting it.
        float taper = Math.Clamp((limit - speed) / (0.02f * limit + 0.1f), 0f, 1f);
        float traction = Tuning.Mass * Gravity * Tuning.Grip;
        float pull = Math.Min(traction, Tuning.Power * 1000f / Math.Max(speed, 1f));
        return drive * pull * taper;
    }

    private void UpdateModels(float steerDegrees, float dt)
    {
        float travel = Tuning.SuspensionTravel;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            if (!wheel.IsGrounded) wheel.SpinRate *= 0.99f;
            wheel.SteerAngle = wheel.Steers ? steerDegrees : 0f;
            wheel.SpinAngle = (wheel.SpinAngle + wheel.SpinRate * dt) % (2f * MathF.PI);
            var model = wheel.Transform;
            model.LocalPosition = wheel.MountPoint - Vector3.UnitY * (travel - wheel.Compression);
            model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, wheel.SteerAngle * MathF.PI / 180f)
                * Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheel.SpinAngle);
        }
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        Math.Abs(target - current) <= maxStep ? target : current + Math.Sign(target - current) * maxStep;
}
