namespace Engine;

/// <summary>One fault of a layout file: the file, the node path, the page field or handler concerned, and what is wrong.</summary>
public sealed record LayoutProblem(string File, string NodePath, string? Field, string Message)
{
    public override string ToString() =>
        Field is null ? $"{File}: {NodePath}: {Message}" : $"{File}: {NodePath}: field '{Field}': {Message}";
}
