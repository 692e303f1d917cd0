using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Vehicle.Catalog;

/// <summary>
/// What a vehicle looks like, in metres: the body's box, where the axles sit, the wheels, and the cabin's side
/// outline (its base and roof, measured from the body's centre, forward positive).
/// </summary>
public sealed record VehicleLook
{
    public required BodyStyle Style { get; init; }

    public required Color Body { get; init; }

    /// <summary>Stripes, roof signs, bumpers of a second colour.</summary>
    public Color Accent { get; init; } = new(0.12f, 0.12f, 0.13f);

    public required float Length { get; init; }

    public required float Width { get; init; }

    /// <summary>Height of the lower body from its underside to the waist line.</summary>
    public required float BodyHeight { get; init; }

    /// <summary>Height of the underside above the road.</summary>
    public float Clearance { get; init; } = 0.22f;

    public float WheelRadius { get; init; } = 0.32f;

    public float WheelWidth { get; init; } = 0.22f;

    /// <summary>From the nose to the front axle, and from the tail to the rear axle.</summary>
    public float FrontOverhang { get; init; } = 0.75f;

    public float RearOverhang { get; init; } = 0.7f;

    /// <summary>The cabin's base from its rear to its front edge, and its roof likewise; 0 height for no cabin.</summary>
    public float CabinRear { get; init; }

    public float CabinFront { get; init; }

    public float RoofRear { get; init; }

    public float RoofFront { get; init; }

    public float CabinHeight { get; init; }

    public VehicleExtras Extras { get; init; }

    public bool Has(VehicleExtras extra) => (Extras & extra) == extra;
}
