using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>
/// The ray-cast wheels of one vehicle, stepped in the physics step: spring and damper from each wheel's compression,
/// tyre forces from the slip at the contact, engine and brakes, anti-roll per axle and downforce. Kept apart from the
/// controller so that a vehicle whose controller was removed still stands on its wheels while it brakes to a stop.
/// </summary>
internal sealed class VehicleDynamics(SceneObject vehicle, VehicleTuning tuning)
{
    private const float Gravity = 9.81f;
    private readonly List<VehicleWheel> wheels = [];
    private int[] axlePartner = [];
    private float throttle;
    private float steer;

    public VehicleTuning Tuning { get; } = tuning;

    public IReadOnlyList<VehicleWheel> Wheels => wheels;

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
    }

    /// <summary>One physics step; a parked vehicle (no driver) holds every brake on.</summary>
    public void Step(RigidBody body, PhysicsWorld physics, DrivingCommand command, float dt, bool parked)
    {
        if (wheels.Count == 0 || dt <= 0f) return;
        var transform = vehicle.Transform;
        var up = transform.Up;
        var forward = transform.Forward;
        var velocity = body.Velocity;
        float forwardSpeed = Vector3.Dot(velocity, forward);
        float topSpeed = Tuning.TopSpeed / 3.6f;

        float response = Tuning.InputResponse * dt;
        throttle = MoveTowards(throttle, Math.Clamp(command.Throttle, -1f, 1f), response);
        steer = MoveTowards(steer, Math.Clamp(command.Steer, -1f, 1f), response);
        float speedShare = Math.Clamp(Math.Abs(forwardSpeed) / Math.Max(topSpeed, 1f), 0f, 1f);
        float steerDegrees = steer * (Tuning.MaxSteerAngle + (Tuning.HighSpeedSteerAngle - Tuning.MaxSteerAngle) * speedShare);

        float drive = 0f, brake = parked ? 1f : 0f;
        if (parked) throttle = steer = 0f;
        else if (throttle > 0f) { if (forwardSpeed < -0.5f) brake = throttle; else drive = throttle; }
        else if (throttle < 0f) { if (forwardSpeed > 0.5f) brake = -throttle; else drive = throttle; }

        int grounded = Suspension(body, physics, up, dt);
        AntiRoll(body, up);
        if (grounded > 0) Tyres(body, up, forward, forwardSpeed, topSpeed, steerDegrees, drive, brake, command.Handbrake, grounded, dt);

        float speed = velocity.Length();
        if (speed > 0.01f)
        {
            // Downforce presses the car onto the road, so only while a wheel is on it: in the air, a tumbling car's
            // down points every way, along its velocity too, and a push growing with the square of the speed runs
            // away until the speed overflows.
            if (grounded > 0) body.AddForce(-up * (Tuning.Downforce * speed * speed));
            // Drag at most stops the car within the step: more would throw it backwards, faster each step.
            float airDrag = Math.Min(Tuning.AirDrag * speed * speed, body.Mass * speed / dt);
            body.AddForce(velocity * (-airDrag / speed));
        }
        UpdateModels(steerDegrees, dt);
    }

    private int Suspension(RigidBody body, PhysicsWorld physics, Vector3 up, float dt)
    {
        float travel = Tuning.SuspensionTravel;
        float share = Tuning.Mass / wheels.Count;
        float stiffness = Tuning.SuspensionStiffness > 0f ? Tuning.SuspensionStiffness : share * Gravity / (0.5f * travel);
        float damping = Tuning.SuspensionDamping * 2f * MathF.Sqrt(stiffness * share);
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
                wheel.Load = 0f;
                continue;
            }
            wheel.IsGrounded = true;
            wheel.Compression = Math.Clamp(reach - hit.Distance, 0f, travel);
            wheel.ContactPoint = hit.Point;
            wheel.ContactNormal = hit.Normal;
            float compressionSpeed = (wheel.Compression - wheel.PreviousCompression) / dt;
            wheel.Load = Math.Max(0f, stiffness * wheel.Compression + damping * compressionSpeed);
            body.AddForceAtPosition(up * wheel.Load, hit.Point);
            grounded++;
        }
        return grounded;
    }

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

    private void Tyres(RigidBody body, Vector3 up, Vector3 forward, float forwardSpeed, float topSpeed, float steerDegrees,
        float drive, float brake, bool handbrake, int grounded, float dt)
    {
        int drivenGrounded = 0;
        for (int i = 0; i < wheels.Count; i++) if (wheels[i].IsGrounded && wheels[i].Driven) drivenGrounded++;
        float share = Tuning.Mass / grounded;
        float engine = EngineForce(forwardSpeed, topSpeed, drive);
        var steerTurn = Quaternion.CreateFromAxisAngle(up, steerDegrees * MathF.PI / 180f);
        var center = body.Position;

        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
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

            // Enough sideways force to stop the sideways slide within a step, as far as the tyre can give.
            float lateral = -across * share / dt * (locked ? 0.3f : 1f);
            float longitudinal = 0f;
            if (wheel.Driven && drivenGrounded > 0 && !locked) longitudinal += engine / drivenGrounded;
            float stopping = Math.Abs(along) * share / dt;
            float braking = brake * Tuning.BrakeForce / grounded + (locked ? Tuning.BrakeForce / grounded : 0f);
            longitudinal -= Math.Sign(along) * Math.Min(braking, stopping);

            float limit = Tuning.Grip * wheel.Load;
            float total = MathF.Sqrt(lateral * lateral + longitudinal * longitudinal);
            if (total > limit && total > 0f)
            {
                lateral *= limit / total;
                longitudinal *= limit / total;
            }
            // Lift the point of action toward the centre of mass: less lean, and no tipping over in a hard turn.
            var point = wheel.ContactPoint + up * (Vector3.Dot(center - wheel.ContactPoint, up) * Tuning.RollStability);
            body.AddForceAtPosition(side * lateral + heading * longitudinal, point);
            wheel.SpinRate = locked ? 0f : along / wheel.Radius;
        }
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
