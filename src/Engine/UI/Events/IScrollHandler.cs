namespace Engine;

/// <summary>Receives the Scroll event when the pointer's raycast target is this node or below it and no nearer node handles it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
