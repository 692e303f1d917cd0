namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>The tags the hazard and surface components look for on the other side of a contact.</summary>
public static class HazardTags
{
    /// <summary>The player's vehicle.</summary>
    public const string Player = "Player";

    /// <summary>Water beside the road: the tyres splash while the vehicle is in it.</summary>
    public const string BlueWater = "BlueWater";

    /// <summary>A crate or ramp block that wakes a pusher when it rolls into the pusher's volume.</summary>
    public const string Cube = "cube";
}
