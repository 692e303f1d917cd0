namespace DeadlineDrive.Engine.Ui;

// Components implement these to hear about the pointer. The UI system looks for a receiver on the element under the
// pointer first and then up its parents, so a handler on a panel also hears about the panel's children. The event
// data is reused from frame to frame: read it during the call, do not keep it.

/// <summary>The pointer came over this element or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>The pointer left this element and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>The pointer was pressed on this element and has moved far enough to be a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>The pointer moved while this element is dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>The drag of this element ended; after the drop, if there was a receiver.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>A dragged element was let go over this element; <see cref="PointerEventData.Dragged"/> says which.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
