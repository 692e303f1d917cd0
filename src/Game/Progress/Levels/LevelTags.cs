namespace DeadlineDrive.Game.Progress.Levels;

/// <summary>The tags that level objects carry for the components that test them.</summary>
public static class LevelTags
{
    /// <summary>Road and land: anything but "Untagged", which the vehicle counts as crashable scenery.</summary>
    public const string Ground = "Ground";
    public const string CheckPoint = "CheckPoint";
    public const string EndPoint = "EndPoint";
    public const string FuelPickup = "Force";
    public const string FuelCheck = "FuelCheck";
    public const string Finish = "complete";
    public const string CrashVolume = "GameOver";
    public const string Water = "BlueWater";
    public const string AmmoPickup = "ActiveGun";
    public const string PointPickup = "point";
    public const string Football = "football";
    public const string Bottle = "bottle";

    /// <summary>A gate's volume across the road, which opens the gate for the vehicle.</summary>
    public const string Gate = "Gate";

    /// <summary>A loose part of a gate that the vehicle knocks away.</summary>
    public const string GatePart = "GateEnter";

    /// <summary>The volume on the start that sets off a level's opening set piece.</summary>
    public const string SetPiece = "SetPiece";

    /// <summary>
    /// A football or bottle that has scored. It must not count as crashable scenery ("Untagged"): the balls and bottles
    /// roll on under the vehicle, and every touch would count as a crash until the vehicle was wrecked.
    /// </summary>
    public const string Struck = "Struck";

    /// <summary>A pusher's volume, which wakes when a crate rolls into it.</summary>
    public const string Pusher = "Pusher";
}
