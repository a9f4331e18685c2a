namespace Engine;

/// <summary>A control that runs <see cref="OnClick"/> when tapped (pressed and released over it) while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke(this);
    }

    /// <summary>Clicks from code (tutorials, tests); does nothing while not interactable.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke(this);
    }
}
