/*
 * Gives the UI tests a probe that turns pointer events and named handler calls into lines of text
 * in one list, in the order they arrive, so a test can compare a whole sequence at once. Pointer
 * lines end with the owner's name, which tells several recorders apart.
 */
namespace Engine.Tests.UI;

/// <summary>A component that records the pointer events and handler calls it receives.</summary>
public sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events = [];

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {Owner.Name}");
    public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {Owner.Name}");
    public void OnPointerClick(PointerEventData eventData) => Events.Add($"click {Owner.Name}");
    public void OnPointerEnter(PointerEventData eventData) => Events.Add($"enter {Owner.Name}");
    public void OnPointerExit(PointerEventData eventData) => Events.Add($"exit {Owner.Name}");
    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"begin {Owner.Name}");
    public void OnDrag(PointerEventData eventData) => Events.Add($"drag {Owner.Name}");
    public void OnEndDrag(PointerEventData eventData) => Events.Add($"end {Owner.Name}");

    public void Clicked() => Events.Add("Clicked");
    /// <summary>
    /// The number shows that a call's text argument was converted: "3" is logged as "Chosen 3".
    /// </summary>
    public void Chosen(int index) => Events.Add($"Chosen {index}");
    public void Switched(bool on) => Events.Add($"Switched {on}");
}
