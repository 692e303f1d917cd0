/*
 * Turns pointer callbacks into short text lines, so that a test can compare their order and data
 * with an expected list. As a component it receives them through the handler interfaces and
 * appends one line per call, in order of arrival.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Ui;

/// <summary>Hears every pointer event and writes it down with its object's name and, for drags, what the data said.</summary>
internal sealed class PointerJournal : Component, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Can be replaced by a list shared between several objects, whose events then appear in one
    /// common order.
    /// </summary>
    public List<string> Journal = [];

    public void OnPointerEnter(PointerEventData eventData) => Journal.Add($"{Name}.enter");

    public void OnPointerExit(PointerEventData eventData) => Journal.Add($"{Name}.exit");

    public void OnBeginDrag(PointerEventData eventData) => Journal.Add($"{Name}.begin from {eventData.PressPosition}");

    public void OnDrag(PointerEventData eventData) => Journal.Add($"{Name}.drag to {eventData.Position} by {eventData.Delta}");

    public void OnEndDrag(PointerEventData eventData) => Journal.Add($"{Name}.end");

    /// <summary>
    /// A missing dragged or hovered object leaves its name blank instead of throwing.
    /// </summary>
    public void OnDrop(PointerEventData eventData) => Journal.Add($"{Name}.drop of {eventData.Dragged?.Name} over {eventData.Hovered?.Name}");
}
