using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Inventory;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>An inventory icon that follows the pointer while it is dragged and snaps back into its slot when let go.</summary>
public sealed class ItemDragHandler : Component, IDragHandler, IEndDragHandler, IInventoryIcon
{
    public InventoryItemBase? Item { get; set; }

    public void OnDrag(PointerEventData eventData)
    {
        if (GetComponent<UiRect>() is not { } rect) return;
        var now = rect.Resolve(Scene.GetSystem<UiSystem>().CanvasSize);
        rect.AnchoredPosition += eventData.Position - now.Center;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = Vector2.Zero;
    }
}
