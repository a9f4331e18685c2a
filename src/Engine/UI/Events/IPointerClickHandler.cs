namespace Engine;

/// <summary>Receives the PointerClick event when the pointer's raycast target is this node or below it and no nearer node handles it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
