namespace Engine;

/// <summary>Receives the PointerDown event when the pointer's raycast target is this node or below it and no nearer node handles it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
