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

    /// <summary>Newtons the tyre presses on the road, with the load that braking and cornering shift onto it.</summary>
    public float Load { get; internal set; }

    /// <summary>
    /// Metres per second the tyre slides over the road beyond what its grip holds: sideways past the slip it grips
    /// at when it lets go in a bend, along the road too when it is locked. 0 while it grips.
    /// </summary>
    public float SlideSpeed { get; internal set; }

    /// <summary>Where the tyre touches the road, while it is grounded.</summary>
    public Vector3 ContactPoint { get; internal set; }

    /// <summary>The top of the suspension in the vehicle's frame, taken from the model's place at rest.</summary>
    internal Vector3 MountPoint { get; set; }

    internal float PreviousCompression { get; set; }

    internal Vector3 ContactNormal { get; set; }

    /// <summary>What the spring pushes with; the tyre's grip takes the load of the whole vehicle's balance instead.</summary>
    internal float SpringLoad { get; set; }

    /// <summary>The tyre's share of the vehicle's weight at rest.</summary>
    internal float StaticShare { get; set; }

    /// <summary>The share of its axle's mass that leans onto this tyre in a bend, per unit of sideways acceleration (signed by side).</summary>
    internal float SideLever { get; set; }

    /// <summary>The load this tyre gains per unit of forward acceleration (signed: the rear gains under power).</summary>
    internal float LengthLever { get; set; }
}
