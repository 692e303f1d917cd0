namespace DeadlineDrive.Engine.Packages.Inventory;

/// <summary>A component on a slot's icon that must know the item shown there; the HUD tells it.</summary>
public interface IInventoryIcon
{
    InventoryItemBase? Item { get; set; }
}
