namespace DeadlineDrive.Engine.Packages.Inventory;

/// <summary>What an item is for: consumables are used up, weapons are held and swung, anything else is held.</summary>
public enum EItemType
{
    Default = 0,
    Consumable = 1,
    Weapon = 2,
}
