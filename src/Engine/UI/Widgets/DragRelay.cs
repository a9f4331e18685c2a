namespace Engine;

/// <summary>Hands the drags that start on its node to a scroll view elsewhere (a button strip that pages a list).</summary>
public sealed class DragRelay : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollView? Target;

    public void OnBeginDrag(PointerEventData eventData) => Target?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => Target?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => Target?.OnEndDrag(eventData);
}
