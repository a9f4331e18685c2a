namespace Engine.Tests.UI;

/// <summary>A component that records the pointer events and handler calls it receives.</summary>
public sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events = [];

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {Name}");
    public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {Name}");
    public void OnPointerClick(PointerEventData eventData) => Events.Add($"click {Name}");
    public void OnPointerEnter(PointerEventData eventData) => Events.Add($"enter {Name}");
    public void OnPointerExit(PointerEventData eventData) => Events.Add($"exit {Name}");
    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"begin {Name}");
    public void OnDrag(PointerEventData eventData) => Events.Add($"drag {Name}");
    public void OnEndDrag(PointerEventData eventData) => Events.Add($"end {Name}");

    public void Clicked() => Events.Add("Clicked");
    public void Chosen(int index) => Events.Add($"Chosen {index}");
    public void Switched(bool on) => Events.Add($"Switched {on}");
}
