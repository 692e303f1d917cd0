namespace DeadlineDrive.Game.Vehicle.Catalog;

/// <summary>Add-on parts that make one vehicle of a style unlike the next.</summary>
[Flags]
public enum VehicleExtras
{
    None = 0,
    Stripes = 1,
    TaxiSign = 2,
    LightBar = 4,
    SpareWheel = 8,
    RollBar = 16,
    Ladder = 32,
    Spoiler = 64,
    RoofRack = 128,
    BullBar = 256,
}
