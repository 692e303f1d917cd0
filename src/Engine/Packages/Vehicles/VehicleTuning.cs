namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>What makes one vehicle drive unlike another. Lengths in metres, forces in newtons.</summary>
public sealed class VehicleTuning
{
    /// <summary>Kilograms; given to the rigid body when the controller starts.</summary>
    public float Mass { get; set; } = 1200f;

    /// <summary>Engine power in kilowatts: the pull falls off as power over speed.</summary>
    public float Power { get; set; } = 120f;

    /// <summary>km/h; the engine stops pulling there.</summary>
    public float TopSpeed { get; set; } = 160f;

    /// <summary>Tyre friction coefficient: the most a tyre can push is this times its load.</summary>
    public float Grip { get; set; } = 1.1f;

    /// <summary>Degrees of steering at a standstill ...</summary>
    public float MaxSteerAngle { get; set; } = 35f;

    /// <summary>... easing down to this at top speed, so that a fast car does not spin out.</summary>
    public float HighSpeedSteerAngle { get; set; } = 8f;

    /// <summary>Total brake force of all wheels.</summary>
    public float BrakeForce { get; set; } = 14000f;

    public float SuspensionTravel { get; set; } = 0.3f;

    /// <summary>Newtons per metre per wheel; 0 picks one that rests the car at half travel.</summary>
    public float SuspensionStiffness { get; set; }

    /// <summary>Fraction of critical damping of each wheel's spring.</summary>
    public float SuspensionDamping { get; set; } = 0.6f;

    /// <summary>Newtons per metre of difference between the two wheels of an axle.</summary>
    public float AntiRoll { get; set; } = 12000f;

    /// <summary>Newtons per (m/s)² pressing the car onto the road.</summary>
    public float Downforce { get; set; } = 2f;

    /// <summary>Newtons per (m/s)² of air resistance.</summary>
    public float AirDrag { get; set; } = 0.4f;

    /// <summary>
    /// 0 applies the tyre forces at the road, 1 at the height of the centre of mass. Arcade cars lean less the
    /// higher this is.
    /// </summary>
    public float RollStability { get; set; } = 0.6f;

    /// <summary>How fast throttle and steering follow the input, per second (from 0 to full takes 1 / this).</summary>
    public float InputResponse { get; set; } = 5f;

    public VehicleTuning Copy() => (VehicleTuning)MemberwiseClone();
}
