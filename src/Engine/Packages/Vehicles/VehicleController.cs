using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>
/// Drives the rigid body of its object on the <see cref="VehicleWheel"/>s of its children, from <see cref="Input"/>,
/// in the physics step. Removing this component leaves the vehicle in the scene, undriven, braking to a stop.
/// </summary>
public sealed class VehicleController : Component
{
    private VehicleDynamics? dynamics;
    private RigidBody? body;
    private Transform? leaningBody;

    public VehicleTuning Tuning { get; set; } = new();

    /// <summary>Where the driving comes from: the axes by default, or the scene's <see cref="DrivingControls"/>.</summary>
    public IDrivingInput Input { get; set; } = AxisDrivingInput.Default;

    /// <summary>The speed of the body in km/h, whatever its direction.</summary>
    public float CurrentSpeed => body is null ? 0f : body.Velocity.Length() * 3.6f;

    public IReadOnlyList<VehicleWheel> Wheels => dynamics?.Wheels ?? [];

    /// <summary>
    /// The visible body, a child of the vehicle, which rolls in bends and pitches under braking and power as the load
    /// shifts (the physics chassis stays flat). None by default.
    /// </summary>
    public Transform? Body
    {
        get => leaningBody;
        set
        {
            leaningBody = value;
            if (dynamics is not null) dynamics.LeaningBody = value;
        }
    }

    /// <summary>Degrees of steering that full lock gives at the present speed: less the faster, the less grip and the longer the wheelbase.</summary>
    public float SteerLock => dynamics?.SteerLock ?? Tuning.MaxSteerAngle;

    /// <summary>Metres from the rear axle to the front one.</summary>
    public float WheelBase => dynamics?.WheelBase ?? 0f;

    /// <summary>Degrees the body leans: positive rolls the roof to the left, out of a right-hand bend.</summary>
    public float BodyRoll => dynamics?.Roll ?? 0f;

    /// <summary>Degrees the body pitches: positive dips the nose, under braking.</summary>
    public float BodyPitch => dynamics?.Pitch ?? 0f;

    /// <summary>Metres per second squared toward the vehicle's right, eased: what the load shift and the lean follow.</summary>
    public float SideAcceleration => dynamics?.SideAcceleration ?? 0f;

    /// <summary>Metres per second squared forward (negative under braking), eased.</summary>
    public float ForwardAcceleration => dynamics?.ForwardAcceleration ?? 0f;

    protected override void OnCreated()
    {
        body = GetComponent<RigidBody>() ?? SceneObject.AddComponent<RigidBody>();
        dynamics = new VehicleDynamics(SceneObject, Tuning);
        dynamics.FindWheels();
        dynamics.LeaningBody = leaningBody;
    }

    protected override void OnActivated()
    {
        body ??= GetComponent<RigidBody>();
        if (body is null) return;
        body.Mass = Tuning.Mass;
        body.ContinuousCollision = true;
        body.CanSleep = false;
    }

    protected override void OnDeactivated()
    {
        if (body is not null) body.CanSleep = true;
        if (IsRemoved && dynamics is not null && !SceneObject.IsDestroyRequested && body is not null)
        {
            SceneObject.AddComponent<ParkedVehicle>().Take(dynamics, body);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (body is null || dynamics is null) return;
        dynamics.Step(body, Scene.GetSystem<PhysicsWorld>(), Input.Read(Runtime), Time.DeltaTime, parked: false);
    }

    internal override void ResetAfterClone()
    {
        dynamics = null;
        body = null;
        Tuning = Tuning.Copy();
    }
}
