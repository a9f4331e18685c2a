namespace Engine;

/// <summary>Which event of a node a layout's handler binding listens to.</summary>
public enum UiEventKind
{
    /// <summary>The node's <see cref="Button"/> is clicked.</summary>
    Click,

    /// <summary>The node's <see cref="Toggle"/>, <see cref="Slider"/> or <see cref="ScrollView"/> changes value.</summary>
    ValueChanged,

    PointerDown,
    PointerUp,
    PointerEnter,
    PointerExit,
}
