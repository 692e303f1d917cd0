using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Inventory;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>
/// The inventory panel's side of a drag: an icon let go outside the panel drops its item into the world where the
/// pointer points; let go inside, the item stays. The dragged icon is itself under the pointer and a child of the
/// panel, so every drop of one of its icons comes here.
/// </summary>
public sealed class ItemDropHandler : Component, IDropHandler
{
    public Inventory _Inventory = null!;

    public void OnDrop(PointerEventData eventData)
    {
        if (GetComponent<UiRect>() is not { } rect) return;
        if (rect.Resolve(Scene.GetSystem<UiSystem>().CanvasSize).Contains(eventData.Position)) return;
        if (eventData.Dragged?.GetComponent<ItemDragHandler>()?.Item is not { } item) return;
        _Inventory.RemoveItem(item);
        item.OnDrop();
    }
}
