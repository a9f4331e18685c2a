namespace Engine;

/// <summary>Receives the PointerUp event when the pointer's raycast target is this node or below it and no nearer node handles it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
