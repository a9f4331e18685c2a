namespace Engine;

/// <summary>
/// A handler of a layout: when <see cref="Event"/> happens on the node at <see cref="Node"/>, the page's
/// <see cref="Method"/> runs, with <see cref="Argument"/> when given (an id such as a card index).
/// </summary>
public sealed class HandlerBinding
{
    public string Node = "";
    public string Method = "";
    public UiEventKind Event = UiEventKind.Click;
    public string? Argument;
}
