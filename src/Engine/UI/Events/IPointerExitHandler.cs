namespace Engine;

/// <summary>Receives the PointerExit event when the pointer's raycast target is this node or below it and no nearer node handles it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
