namespace Engine;

/// <summary>
/// Press, release, enter and exit of a finger on the node, as bindable events (a fire button held down, a
/// cannon trigger released or slid off). Needs a raycast-target graphic on the node or below it.
/// </summary>
public sealed class PointerEvents : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public UiEvent<PointerEventData> OnDown = new();
    public UiEvent<PointerEventData> OnUp = new();
    public UiEvent<PointerEventData> OnEnter = new();
    public UiEvent<PointerEventData> OnExit = new();

    public void OnPointerDown(PointerEventData eventData) => OnDown.Invoke(this, eventData);

    public void OnPointerUp(PointerEventData eventData) => OnUp.Invoke(this, eventData);

    public void OnPointerEnter(PointerEventData eventData) => OnEnter.Invoke(this, eventData);

    public void OnPointerExit(PointerEventData eventData) => OnExit.Invoke(this, eventData);
}
