using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Packages.Inventory;

/// <summary>
/// The survival HUD: a message panel that tells what an item in reach offers, and the inventory bar, whose slots show
/// the icons of the items held. The bar's slots are the children of <see cref="InventoryPanel"/>, in slot order; each
/// slot's first child is its icon, an image that shows the item's <see cref="InteractableItemBase.Image"/> and whose
/// <see cref="IInventoryIcon"/> components are told the item.
/// </summary>
public sealed class HUD : Component
{
    public Inventory? Inventory;
    public SceneObject MessagePanel = null!;
    public Text MessageText = null!;
    public SceneObject? InventoryPanel;

    private readonly List<IInventoryIcon> icons = [];

    public void OpenMessagePanel(InteractableItemBase item)
    {
        MessageText.Value = item.InteractText;
        MessagePanel.SetActive(true);
    }

    public void CloseMessagePanel() => MessagePanel.SetActive(false);

    /// <summary>The icon object of a slot, or null when the bar has no such slot.</summary>
    public SceneObject? IconOf(int slot)
    {
        if (InventoryPanel is null || slot < 0 || slot >= InventoryPanel.Transform.ChildCount) return null;
        var frame = InventoryPanel.Transform.GetChild(slot);
        return frame.ChildCount > 0 ? frame.GetChild(0).SceneObject : null;
    }

    protected override void OnCreated()
    {
        if (Inventory is null) return;
        Inventory.ItemAdded += InventoryItemAdded;
        Inventory.ItemRemoved += InventoryItemRemoved;
        for (int i = 0; i < Inventory.SlotCount; i++) Show(i, null);
    }

    protected override void OnDestroyed()
    {
        if (Inventory is null) return;
        Inventory.ItemAdded -= InventoryItemAdded;
        Inventory.ItemRemoved -= InventoryItemRemoved;
    }

    private void InventoryItemAdded(object? sender, InventoryEventArgs e)
    {
        if (e.Item.Slot is { } slot) Show(slot.Id, e.Item);
    }

    private void InventoryItemRemoved(object? sender, InventoryEventArgs e)
    {
        if (Inventory is null) return;
        var slots = Inventory.Slots;
        for (int i = 0; i < slots.Count; i++) Show(i, slots[i].Item);
    }

    private void Show(int slot, InventoryItemBase? item)
    {
        if (IconOf(slot) is not { } icon) return;
        icon.SetActive(item is not null);
        if (icon.GetComponent<Image>() is { } image) image.Texture = item?.Image;
        icons.Clear();
        icon.GetComponents(icons);
        for (int i = 0; i < icons.Count; i++) icons[i].Item = item;
    }
}
