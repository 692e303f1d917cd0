namespace DeadlineDrive.Engine.Packages.Inventory;

/// <summary>The item an inventory event is about.</summary>
public sealed class InventoryEventArgs(InventoryItemBase item) : EventArgs
{
    public InventoryItemBase Item { get; } = item;
}
