namespace Engine;

/// <summary>Receives the Drag event when the pointer's raycast target is this node or below it and no nearer node handles it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
