using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Ui;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle (the canvas for a top element), in canvas units with
/// the origin at the top left and y growing down. Anchors are fractions of the parent; <see cref="Size"/> is added to
/// the anchored span, and <see cref="AnchoredPosition"/> moves the pivot from the anchors' reference point. The
/// transform's local x and y move the element on top of that, in canvas units (y down), so that an animation clip can
/// slide an element and its children without touching the layout.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Fills the parent completely, whatever its size.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        Size = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>Pins the element to one point of the parent (anchor and pivot alike) at an offset, with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = offset;
        Size = size;
    }

    /// <summary>The element's rectangle in canvas units, given the size of the canvas.</summary>
    public UiRectangle Resolve(Vector2 canvasSize)
    {
        var parentRect = Transform.Parent?.SceneObject.GetComponent<UiRect>() is { } parent
            ? parent.Resolve(canvasSize)
            : new UiRectangle(Vector2.Zero, canvasSize);
        var anchorLow = parentRect.Position + parentRect.Size * AnchorMin;
        var anchorHigh = parentRect.Position + parentRect.Size * AnchorMax;
        var size = anchorHigh - anchorLow + Size;
        var reference = anchorLow + (anchorHigh - anchorLow) * Pivot;
        var offset = Transform.LocalPosition;
        var pivotPoint = reference + AnchoredPosition + new Vector2(offset.X, offset.Y);
        return new UiRectangle(pivotPoint - size * Pivot, Vector2.Max(size, Vector2.Zero));
    }
}
