namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>Where the chase camera stands behind its target.</summary>
public enum ChaseView
{
    /// <summary>Close behind, framed to the target's size.</summary>
    Near,

    /// <summary>Further back and higher, for more of the road around.</summary>
    Far,
}
