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

    /// <summary>
    /// Sideways force per radian of slip angle, as a multiple of the tyre's load: the higher, the sooner a tyre bites
    /// and the quicker the vehicle answers the wheel. Tyres reach their grip at about Grip / this radians of slip.
    /// </summary>
    public float CorneringStiffness { get; set; } = 10f;

    /// <summary>
    /// How much grip a tyre loses per unit of load above its share at rest (and gains below it): what the loaded
    /// outer tyres lose in a bend is more than the unloaded inner ones gain, so a tall vehicle holds less.
    /// </summary>
    public float LoadSensitivity { get; set; } = 0.3f;

    /// <summary>
    /// The grip and cornering stiffness of the wheels that do not steer, as a multiple of the front's: above 1 the
    /// front lets go first at the limit, so the vehicle runs wide instead of spinning.
    /// </summary>
    public float RearGrip { get; set; } = 1.2f;

    /// <summary>
    /// Per second: how firmly the vehicle is kept from turning faster than its steering and grip ask, as a driver's
    /// aid would, so that a slide under braking does not end in a spin. Off while the handbrake is held, so that the
    /// rear can step out; 0 turns it off for good.
    /// </summary>
    public float StabilityAssist { get; set; } = 3f;

    /// <summary>The share of its grip a locked or sliding tyre keeps.</summary>
    public float SlidingGrip { get; set; } = 0.75f;

    /// <summary>Metres above the road of the centre of mass, for the load that braking, accelerating and cornering shift.</summary>
    public float CentreOfMassHeight { get; set; } = 0.5f;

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
    public float Downforce { get; set; } = 0.15f;

    /// <summary>Newtons per (m/s)² of air resistance.</summary>
    public float AirDrag { get; set; } = 0.4f;

    /// <summary>
    /// 0 applies the tyre forces at the road, 1 at the height of the centre of mass. Arcade cars lean less the
    /// higher this is.
    /// </summary>
    public float RollStability { get; set; } = 0.6f;

    /// <summary>Degrees the visible body leans at most, in roll and in pitch, whatever the springs would give.</summary>
    public float MaxLean { get; set; } = 7f;

    /// <summary>How fast throttle and steering follow the input, per second (from 0 to full takes 1 / this).</summary>
    public float InputResponse { get; set; } = 5f;

    public VehicleTuning Copy() => (VehicleTuning)MemberwiseClone();
}
