namespace DeadlineDrive.Game.Vehicle;

/// <summary>The tags of the level volumes the driven vehicle reacts to.</summary>
public static class VehicleTags
{
    /// <summary>A fuel pickup.</summary>
    public const string FuelPickup = "Force";

    /// <summary>A volume that freezes the vehicle for the rest of the run.</summary>
    public const string Freeze = "PlayerRB";

    /// <summary>Where the tank starts to drain, just after the start.</summary>
    public const string FuelCheck = "FuelCheck";

    /// <summary>The vehicle's own finish line.</summary>
    public const string Finish = "complete";
}
