/*
 * Turns the hovered element and the left pointer button into enter and exit events, clicks, slider
 * values and drags. Each frame AfterInput fills the shared event data, then calls UpdateHover and
 * HandlePointerButton in that order. A press records a button, slider or drag source; held frames
 * act on that record wherever the pointer goes, and the release clicks or drops before clearing
 * it.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>How far, in canvas units, a pressed pointer moves before the press becomes a drag.</summary>
    public const float DragThreshold = 6f;

    private Button? pressedButton;
    private Slider? draggedSlider;
    private SceneObject? dragSource;
    private bool dragging;

    /// <summary>True while an element is being dragged.</summary>
    public bool IsDragging => dragging;

    [HotPath]
    private void UpdateHover(SceneObject? now)
    {
        var before = HoveredObject;
        if (now == before) return;
        // Set before any event goes out, so a handler that reads HoveredObject sees the new
        // element.
        HoveredObject = now;
        // Exits go to the parents that the pointer left, enters to those it came into; a shared parent hears neither.
        if (before is not null && !before.IsDestroyed)
        {
            // Climbs from the old element and stops at the first parent shared with the new one:
            // from A/B/C to A/D, C and B hear the exit, A nothing.
            for (var t = before.Transform; t is not null && !IsSelfOrAncestor(t, now); t = t.Parent)
            {
                Deliver<IPointerExitHandler>(t.SceneObject, static (h, e) => h.OnPointerExit(e));
            }
        }
        for (var t = now?.Transform; t is not null && !IsSelfOrAncestor(t, before); t = t.Parent)
        {
            Deliver<IPointerEnterHandler>(t.SceneObject, static (h, e) => h.OnPointerEnter(e));
        }
    }

    private static bool IsSelfOrAncestor(Transform candidate, SceneObject? of)
    {
        if (of is null || of.IsDestroyed) return false;
        for (var t = of.Transform; t is not null; t = t.Parent)
        {
            if (t == candidate) return true;
        }
        return false;
    }

    [HotPath]
    private void HandlePointerButton(InputState input, SceneObject? hovered, Vector2 pointer)
    {
        if (input.GetPointerButtonDown(PointerButton.Left)) PointerDown(hovered, pointer);
        else if (input.GetPointerButton(PointerButton.Left)) PointerHeld(pointer);
        else if (input.GetPointerButtonUp(PointerButton.Left)) PointerUp(hovered);
    }

    private void PointerDown(SceneObject? hovered, Vector2 pointer)
    {
        eventData.PressPosition = pointer;
        pressedButton = ReceiverOf<Button>(hovered) is { Interactable: true } button ? button : null;
        draggedSlider = ReceiverOf<Slider>(hovered) is { Interactable: true } slider ? slider : null;
        // A press on neither a button nor a slider sets null here, which clears the selection.
        SelectedObject = pressedButton?.SceneObject ?? draggedSlider?.SceneObject;
        if (draggedSlider is not null)
        {
            FollowPointer(draggedSlider, pointer);
            return;
        }
        // A begin-drag receiver further up wins over a plain drag receiver nearer the pointer.
        dragSource = HolderOf<IBeginDragHandler>(hovered) ?? HolderOf<IDragHandler>(hovered);
    }

    [HotPath]
    private void PointerHeld(Vector2 pointer)
    {
        if (draggedSlider is not null)
        {
            if (draggedSlider.IsActiveAndEnabled) FollowPointer(draggedSlider, pointer);
            return;
        }
        if (dragSource is null || !dragSource.ActiveInHierarchy) return;
        if (!dragging)
        {
            // Measured from the press point, not from the last frame, so slow movement adds up to
            // a drag too.
            if (Vector2.Distance(pointer, eventData.PressPosition) < DragThreshold) return;
            dragging = true;
            eventData.Dragged = dragSource;
            // A drag that starts on a button's child (a list of items) is no longer a click on that button.
            if (pressedButton is not null && pressedButton.SceneObject != dragSource) pressedButton = null;
            Deliver<IBeginDragHandler>(dragSource, static (h, e) => h.OnBeginDrag(e));
        }
        if (eventData.Delta != Vector2.Zero) Deliver<IDragHandler>(dragSource, static (h, e) => h.OnDrag(e));
    }

    private void PointerUp(SceneObject? hovered)
    {
        // Needs the release over the button that was pressed; sliding off it and letting go clicks
        // nothing.
        if (pressedButton is not null && ReceiverOf<Button>(hovered) == pressedButton) Press(pressedButton);
        if (dragging && dragSource is not null)
        {
            if (HolderOf<IDropHandler>(hovered) is { } receiver) Deliver<IDropHandler>(receiver, static (h, e) => h.OnDrop(e));
            // The drop handler has already run and may have destroyed the source, hence the check.
            if (!dragSource.IsDestroyed) Deliver<IEndDragHandler>(dragSource, static (h, e) => h.OnEndDrag(e));
        }
        // Cleared only after the handlers, which still read the dragged element from the event
        // data.
        pressedButton = null;
        draggedSlider = null;
        dragSource = null;
        dragging = false;
        eventData.Dragged = null;
    }

    private void FollowPointer(Slider slider, Vector2 pointer)
    {
        if (slider.GetComponent<UiRect>() is not { } rect) return;
        var area = rect.Resolve(CanvasSize);
        // With the left edge at 100 and a width of 200, a pointer at 150 gives 0.25, so a range of
        // 0 to 10 yields 2.5; past either end it holds at 0 or 1.
        float fraction = area.Size.X <= 0f ? 0f : Math.Clamp((pointer.X - area.Position.X) / area.Size.X, 0f, 1f);
        SetSliderValue(slider, slider.MinValue + fraction * (slider.MaxValue - slider.MinValue));
    }
}
