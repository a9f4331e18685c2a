namespace Engine;

/// <summary>A text resource (XML tables, mission texts, JSON).</summary>
public sealed class TextAsset(string text, string path) : IAsset
{
    public string Text { get; } = text;
    public string Path { get; } = path;

    public override string ToString() => Path;
}
