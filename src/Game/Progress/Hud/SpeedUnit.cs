namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>The unit the speedometer reads in.</summary>
public enum SpeedUnit
{
    KilometresPerHour,
    MilesPerHour,
}

/// <summary>Converting a speed in km/h to a unit, and the unit's caption.</summary>
public static class SpeedUnits
{
    public const float KilometresPerMile = 1.609344f;

    public static float FromKmh(float kmh, SpeedUnit unit) => unit == SpeedUnit.MilesPerHour ? kmh / KilometresPerMile : kmh;

    public static string Caption(SpeedUnit unit) => unit == SpeedUnit.MilesPerHour ? "mph" : "km/h";
}
