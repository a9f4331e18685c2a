namespace Engine;

/// <summary>Receives the BeginDrag event when the pointer's raycast target is this node or below it and no nearer node handles it.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
