namespace Engine;

/// <summary>Receives the EndDrag event when the pointer's raycast target is this node or below it and no nearer node handles it.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
