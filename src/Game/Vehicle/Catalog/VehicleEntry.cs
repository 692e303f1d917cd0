using DeadlineDrive.Engine.Packages.Vehicles;

namespace DeadlineDrive.Game.Vehicle.Catalog;

/// <summary>
/// One vehicle of the garage: its number (1-based, garage order), name, prices, how it drives and how it looks.
/// The ratings (0..1) are what the garage's stats bars show.
/// </summary>
public sealed record VehicleEntry
{
    public required int Number { get; init; }

    public required string Name { get; init; }

    /// <summary>The price the garage shows.</summary>
    public required int DisplayPrice { get; init; }

    /// <summary>The banked money an unlock costs; 0 for the free first vehicle.</summary>
    public required int UnlockPrice { get; init; }

    public required float MassKg { get; init; }

    public required float PowerKw { get; init; }

    public required float TopSpeedKmh { get; init; }

    /// <summary>Tyre friction coefficient.</summary>
    public required float Grip { get; init; }

    /// <summary>Degrees of steering lock at a standstill.</summary>
    public required float SteerAngle { get; init; }

    /// <summary>Litres; a bigger tank goes further on one fill of the fuel gauge.</summary>
    public required float FuelTank { get; init; }

    public required VehicleLook Look { get; init; }

    public float SpeedRating => Math.Clamp((TopSpeedKmh - 90f) / 240f, 0.05f, 1f);

    /// <summary>From power per kilogram; the square root keeps the slow end of the garage apart.</summary>
    public float AccelerationRating => Math.Clamp(MathF.Sqrt(PowerKw * 1000f / MassKg / 350f), 0.05f, 1f);

    /// <summary>Grip helps, weight hurts.</summary>
    public float HandlingRating => Math.Clamp((Grip - 0.7f) / 0.7f - (MassKg - 1000f) / 40000f, 0.1f, 1f);

    public float FuelRating => Math.Clamp(FuelTank / 300f, 0.05f, 1f);

    /// <summary>
    /// The driving numbers as the vehicle package takes them. Weight sets the character beyond them: a light car's
    /// tyres bite at a smaller slip angle and its wheel and pedals answer at once, a heavy one's tyres build their
    /// force slowly and its controls take their time; brakes are sized for the mass they stop.
    /// </summary>
    public VehicleTuning ToTuning()
    {
        float lightness = 1000f / MassKg;
        return new()
        {
            Mass = MassKg,
            Power = PowerKw,
            TopSpeed = TopSpeedKmh,
            Grip = Grip,
            MaxSteerAngle = SteerAngle,
            CorneringStiffness = 12.5f * MathF.Pow(lightness, 0.35f),
            InputResponse = Math.Clamp(7f * MathF.Pow(lightness, 0.45f), 2f, 7f),
            BrakeForce = MassKg * BrakingPerKg,
        };
    }

    /// <summary>Newtons of brake per kilogram: enough to lock the wheels on a dry road.</summary>
    public const float BrakingPerKg = 9f;
}
