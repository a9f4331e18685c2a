namespace Engine;

/// <summary>Receives the PointerEnter event when the pointer's raycast target is this node or below it and no nearer node handles it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
