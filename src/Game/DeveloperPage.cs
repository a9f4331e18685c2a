namespace Grimhold;

/// <summary>
/// What <c>--page NAME[:ARG]</c> opens: the page <see cref="Name"/> with the optional argument that picks what it
/// shows, or, when <see cref="Cell"/> is set, a cell that no page places, shown with sample data on a page of its own.
/// </summary>
public sealed record DeveloperPage(PageName? Name, string? Argument = null)
{
    public string? Cell { get; init; }
}
