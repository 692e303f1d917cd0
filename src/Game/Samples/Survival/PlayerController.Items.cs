using DeadlineDrive.Engine.Packages.Inventory;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.Samples.Survival;

public sealed partial class PlayerController
{
    /// <summary>The push a dropped item gets along the character's forward direction.</summary>
    public const float DropImpulse = 2f;

    /// <summary>Seconds a dropped item flies on its own body before it settles where it is.</summary>
    public const float DropFlight = 0.25f;

    private bool dropping;

    /// <summary>Called by the pick-up animation when the hand reaches the item.</summary>
    public void InteractWithItem()
    {
        if (mInteractItem is { } item)
        {
            item.OnInteract();
            // A full inventory leaves the item where it lies rather than taking it out of the world for nothing.
            if (item is InventoryItemBase inventoryItem && Inventory.AddItem(inventoryItem))
            {
                inventoryItem.OnPickup();
                if (inventoryItem.UseItemAfterPickup) Inventory.UseItem(inventoryItem);
            }
        }
        Hud.CloseMessagePanel();
        mInteractItem = null;
    }

    public void DropCurrentItem()
    {
        if (mCurrentItem is not { } item) return;
        _animator.SetTrigger("tr_drop");
        dropping = true;
        Inventory.RemoveItem(item);
        dropping = false;
        if (item.GetComponent<RigidBody>() is not null) return;
        var body = item.SceneObject.AddComponent<RigidBody>();
        body.AddForce(Transform.Forward * DropImpulse, ForceMode.Impulse);
        CallLater(nameof(DoDropItem), DropFlight);
    }

    public void DoDropItem()
    {
        if (mCurrentItem is not null) mCurrentItem.SceneObject.RemoveComponent<RigidBody>();
        mCurrentItem = null;
    }

    private void Inventory_ItemUsed(object? sender, InventoryEventArgs e)
    {
        if (e.Item.ItemType == EItemType.Consumable) return;
        if (mCurrentItem is not null) SetItemActive(mCurrentItem, false);
        SetItemActive(e.Item, true);
        mCurrentItem = e.Item;
    }

    private void Inventory_ItemRemoved(object? sender, InventoryEventArgs e)
    {
        var item = e.Item.SceneObject;
        item.SetActive(true);
        item.Transform.SetParent(null);
        // An item taken out of the inventory some other way than the drop key (dragged out of the bar) leaves the hand empty.
        if (!dropping && e.Item == mCurrentItem) mCurrentItem = null;
    }

    private void SetItemActive(InventoryItemBase item, bool active)
    {
        item.SceneObject.SetActive(active);
        item.Transform.SetParent(active ? Hand.Transform : null, keepWorldPose: false);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<InteractableItemBase>() is not { } item || !item.CanInteract(other)) return;
        mInteractItem = item;
        Hud.OpenMessagePanel(item);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<InteractableItemBase>() is null) return;
        Hud.CloseMessagePanel();
        mInteractItem = null;
    }
}
