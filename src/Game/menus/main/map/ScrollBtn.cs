using Engine;

namespace Grimhold;

/// <summary>Lets an element lying over the pager's scroll view pass its finger events to the pager and its drags to the view.</summary>
public sealed class ScrollBtn : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollLogic? logic;

    public void OnPointerDown(PointerEventData eventData) => logic?.OnPointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => logic?.OnPointerUp(eventData);

    public void OnBeginDrag(PointerEventData eventData) => logic?.BeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => logic?.DoDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => logic?.EndDrag(eventData);
}
