using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Puts its object under physics. After each physics step the body's pose is written to the transform; writing the
/// transform yourself teleports the body at the next step, keeping its velocity. The colliders of the object and of
/// its children (down to a child with a rigid body of its own) make up its shape.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private bool continuousCollision;
    private bool canSleep = true;
    private float drag;
    private float angularDrag = 0.05f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 pendingAcceleration;
    private Vector3 pendingTorque;
    private Vector3 pendingAngularAcceleration;
    private bool nonFiniteInputReported;

    /// <summary>Kilograms; above 0 and finite.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be above 0 and finite.");
            mass = value;
            if (Body is not null) World!.RefreshMass(Body);
        }
    }

    /// <summary>
    /// Metres per second. A kinematic body reads zero and ignores writes: only its transform moves it. A NaN or an
    /// infinity is ignored, with a log line (as it is by every setter and force of the body).
    /// </summary>
    public Vector3 Velocity
    {
        get => Body is null ? velocity : isKinematic ? Vector3.Zero : Body.Body.Velocity.ToNumerics();
        set
        {
            if (isKinematic || !IsFiniteInput(value, "velocity")) return;
            velocity = value;
            if (Body is null) return;
            Body.Body.Velocity = value.ToJitter();
            Body.Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : isKinematic ? Vector3.Zero : Body.Body.AngularVelocity.ToNumerics();
        set
        {
            if (isKinematic || !IsFiniteInput(value, "angular velocity")) return;
            angularVelocity = value;
            if (Body is null) return;
            Body.Body.AngularVelocity = value.ToJitter();
            Body.Body.SetActivationState(true);
        }
    }

    /// <summary>Frozen for physics: forces and contacts no longer move it, but it still pushes others and can be placed by its transform.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (value) ClearMotion();
            if (Body is not null) Apply(Body);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body is not null) Body.Body.AffectedByGravity = value; }
    }

    /// <summary>How fast the body loses speed by itself, per second (0: never).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (!IsFiniteInput(value, "drag")) return;
            drag = Math.Max(0f, value);
            if (Body is not null) ApplyDamping(Body);
        }
    }

    /// <summary>How fast the body loses spin by itself, per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (!IsFiniteInput(value, "angular drag")) return;
            angularDrag = Math.Max(0f, value);
            if (Body is not null) ApplyDamping(Body);
        }
    }

    /// <summary>Continuous collision detection, for fast bodies (vehicles, debris) that would otherwise pass through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set { continuousCollision = value; if (Body is not null) Body.Body.EnableCcd = value; }
    }

    /// <summary>Whether the body may fall asleep when it comes to rest. A driven vehicle stays awake.</summary>
    public bool CanSleep
    {
        get => canSleep;
        set
        {
            canSleep = value;
            if (Body is null) return;
            Body.Body.DeactivationTime = value ? TimeSpan.FromSeconds(1) : TimeSpan.MaxValue;
            if (!value) Body.Body.SetActivationState(true);
        }
    }

    public bool IsSleeping => Body is not null && !Body.Body.IsActive;

    /// <summary>The body's own pose, which the transform follows after each step.</summary>
    public Vector3 Position => Body?.Body.Position.ToNumerics() ?? Transform.Position;

    public Quaternion Rotation => Body?.Body.Orientation.ToNumerics() ?? Transform.Rotation;

    internal PhysicsBody? Body { get; set; }

    internal PhysicsWorld? World { get; private set; }

    /// <summary>Adds a force at the centre of mass; see <see cref="ForceMode"/> for when it takes effect.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || isKinematic || !IsFiniteInput(force, "force")) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: ChangeVelocity(force / mass); break;
            case ForceMode.VelocityChange: ChangeVelocity(force); break;
        }
        Body.Body.SetActivationState(true);
    }

    /// <summary>Adds a force at a world point: the part off the centre of mass also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || isKinematic || !IsFiniteInput(force, "force") || !IsFiniteInput(worldPoint, "point of force")) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - Position, force), mode);
    }

    /// <summary>Adds a torque about the world axes (newton metres for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || isKinematic || !IsFiniteInput(torque, "torque")) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: ChangeAngularVelocity(WorldInverseInertia(torque)); break;
            case ForceMode.VelocityChange: ChangeAngularVelocity(torque); break;
        }
        Body.Body.SetActivationState(true);
    }

    /// <summary>The velocity of a world point that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    public void WakeUp() => Body?.Body.SetActivationState(true);

    protected override void OnActivated()
    {
        World = Scene.GetSystem<PhysicsWorld>();
        World.AddRigidBody(this);
    }

    protected override void OnDeactivated()
    {
        World?.RemoveRigidBody(this);
        World = null;
    }

    internal override void ResetAfterClone()
    {
        Body = null;
        World = null;
        pendingAcceleration = pendingTorque = pendingAngularAcceleration = Vector3.Zero;
        nonFiniteInputReported = false;
    }

    internal override void OnSceneChanged(Scene previous)
    {
        if (!IsActive) return;
        World?.RemoveRigidBody(this);
        World = Scene.GetSystem<PhysicsWorld>();
        World.AddRigidBody(this);
    }

    /// <summary>Writes the component's settings onto a new or changed body.</summary>
    internal void Apply(PhysicsBody body)
    {
        var jitter = body.Body;
        jitter.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jitter.AffectedByGravity = useGravity;
        jitter.EnableCcd = continuousCollision;
        jitter.DeactivationTime = canSleep ? TimeSpan.FromSeconds(1) : TimeSpan.MaxValue;
        ApplyDamping(body);
        jitter.Velocity = isKinematic ? JVector.Zero : velocity.ToJitter();
        jitter.AngularVelocity = isKinematic ? JVector.Zero : angularVelocity.ToJitter();
        jitter.SetActivationState(true);
    }

    /// <summary>Keeps the motion in the component while the body is out of the world (deactivated, between scenes).</summary>
    internal void Keep(PhysicsBody body)
    {
        velocity = isKinematic ? Vector3.Zero : body.Body.Velocity.ToNumerics();
        angularVelocity = isKinematic ? Vector3.Zero : body.Body.AngularVelocity.ToNumerics();
        pendingAcceleration = pendingTorque = pendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>
    /// Turns the forces gathered since the last step into velocity just before the step, so that a force acts over
    /// exactly the next step (Jitter2's own accumulator would act one step later).
    /// </summary>
    internal void ApplyPendingForces(float stepSeconds)
    {
        if (pendingAcceleration == Vector3.Zero && pendingTorque == Vector3.Zero && pendingAngularAcceleration == Vector3.Zero) return;
        var jitter = Body!.Body;
        jitter.Velocity += (pendingAcceleration * stepSeconds).ToJitter();
        var angular = (WorldInverseInertia(pendingTorque) + pendingAngularAcceleration) * stepSeconds;
        jitter.AngularVelocity += angular.ToJitter();
        pendingAcceleration = pendingTorque = pendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>Jitter2 damps by a fraction per step of its own; ours is a rate per second.</summary>
    private void ApplyDamping(PhysicsBody body)
    {
        const float dt = Timing.GameClock.PhysicsStep / PhysicsWorld.StepsPerFixedStep;
        body.Body.Damping = (1f - MathF.Exp(-drag * dt), 1f - MathF.Exp(-angularDrag * dt));
    }

    private bool IsFiniteInput(Vector3 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return true;
        if (!nonFiniteInputReported) ReportRefused(what, value.ToString());
        return false;
    }

    private bool IsFiniteInput(float value, string what)
    {
        if (float.IsFinite(value)) return true;
        if (!nonFiniteInputReported) ReportRefused(what, value.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    /// <summary>A NaN or an infinity would reach Jitter2 and spread from there: it is refused, and the body's first is logged.</summary>
    private void ReportRefused(string what, string value)
    {
        nonFiniteInputReported = true;
        Runtime.Log.Warning($"physics: \"{SceneObject.Name}\" was given a non-finite {what} ({value}); ignored");
    }

    private void ChangeVelocity(Vector3 change) => Body!.Body.Velocity += change.ToJitter();

    private void ChangeAngularVelocity(Vector3 change) => Body!.Body.AngularVelocity += change.ToJitter();

    private Vector3 WorldInverseInertia(Vector3 torque) =>
        JVector.Transform(torque.ToJitter(), Body!.Body.Data.InverseInertiaWorld).ToNumerics();

    private void ClearMotion()
    {
        velocity = angularVelocity = Vector3.Zero;
        pendingAcceleration = pendingTorque = pendingAngularAcceleration = Vector3.Zero;
    }
}
