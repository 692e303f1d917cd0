using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Packages.Inventory;

/// <summary>
/// A row of slots, each holding one item. Adding puts an item in the first empty slot, using raises
/// <see cref="ItemUsed"/> and then lets the item act, removing empties the item's slot. Each change is announced,
/// so that a character and a HUD can follow it.
/// </summary>
public sealed class Inventory : Component
{
    public const int DefaultSlotCount = 9;

    private InventorySlot[] slots = CreateSlots(DefaultSlotCount);

    public event EventHandler<InventoryEventArgs>? ItemAdded;

    public event EventHandler<InventoryEventArgs>? ItemUsed;

    public event EventHandler<InventoryEventArgs>? ItemRemoved;

    public IReadOnlyList<InventorySlot> Slots => slots;

    /// <summary>How many slots there are; changing it empties them all.</summary>
    public int SlotCount
    {
        get => slots.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "An inventory needs at least one slot.");
            slots = CreateSlots(value);
        }
    }

    public bool IsFull => FirstEmptySlot() is null;

    /// <summary>Stores <paramref name="item"/> in the first empty slot and announces it; false when it is already in or no slot is free.</summary>
    public bool AddItem(InventoryItemBase item)
    {
        if (item.Slot is { } held && slots[held.Id] == held && held.Item == item) return false;
        if (FirstEmptySlot() is not { } slot) return false;
        slot.Item = item;
        item.Slot = slot;
        ItemAdded?.Invoke(this, new InventoryEventArgs(item));
        return true;
    }

    /// <summary>Announces the use of <paramref name="item"/>, then lets it act.</summary>
    public void UseItem(InventoryItemBase item)
    {
        ItemUsed?.Invoke(this, new InventoryEventArgs(item));
        item.OnUse();
    }

    /// <summary>Uses the item of a slot; an empty or unknown slot does nothing.</summary>
    public void UseSlot(int id)
    {
        if (id >= 0 && id < slots.Length && slots[id].Item is { } item) UseItem(item);
    }

    /// <summary>Takes <paramref name="item"/> out of its slot and announces it; an item that is not in this inventory changes nothing.</summary>
    public void RemoveItem(InventoryItemBase item)
    {
        if (item.Slot is not { } slot || slot.Id >= slots.Length || slots[slot.Id] != slot || slot.Item != item) return;
        slot.Item = null;
        item.Slot = null;
        ItemRemoved?.Invoke(this, new InventoryEventArgs(item));
    }

    private InventorySlot? FirstEmptySlot()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].IsEmpty) return slots[i];
        }
        return null;
    }

    private static InventorySlot[] CreateSlots(int count)
    {
        var created = new InventorySlot[count];
        for (int i = 0; i < count; i++) created[i] = new InventorySlot(i);
        return created;
    }
}
