using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>
/// One ray-cast wheel, on a direct child of the vehicle: the child is the wheel's model, placed where the wheel sits
/// at rest. It is no body of its own: the vehicle casts a ray down from the top of its suspension each step, and the
/// model follows the suspension, spins with the road and turns with the steering.
/// </summary>
public sealed class VehicleWheel : Component
{

    public float Radius { get; set; } = 0.35f;

    public bool Steers { get; set; }

    public bool Driven { get; set; }

    /// <summary>Locked by the handbrake (the rear wheels).</summary>
    public bool Handbrake { get; set; }

    public bool IsGrounded { get; internal set; }

    /// <summary>0 at full extension, up to the suspension travel.</summary>
    public float Compression { get; internal set; }

    public float SteerAngle { get; internal set; }

    /// <summary>Radians turned about the axle since the start.</summary>
    public float SpinAngle { get; internal set; }

    public float SpinRate { get; internal set; }

    /// <summary>The top of the suspension in the vehicle's frame, taken from the model's place at rest.</summary>
    internal Vector3 MountPoint { get; set; }

    internal float PreviousCompression { get; set; }

    internal Vector3 ContactPoint { get; set; }

    internal Vector3 ContactNormal { get; set; }

    internal float Load { get; set; }
}
