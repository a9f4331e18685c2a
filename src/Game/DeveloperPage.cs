namespace Grimhold;

/// <summary>The page of <c>--page NAME[:ARG]</c>, with the optional argument that picks what it shows.</summary>
public sealed record DeveloperPage(PageName Name, string? Argument = null);
