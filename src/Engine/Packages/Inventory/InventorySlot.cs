namespace DeadlineDrive.Engine.Packages.Inventory;

/// <summary>One place of the inventory: empty, or holding one item.</summary>
public sealed class InventorySlot(int id)
{
    /// <summary>The slot's place in the inventory, from 0.</summary>
    public int Id { get; } = id;

    public InventoryItemBase? Item { get; internal set; }

    public bool IsEmpty => Item is null;
}
