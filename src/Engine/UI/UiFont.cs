namespace Engine;

/// <summary>
/// A typeface the interface draws text with: a font file (null for the backend's built-in font) rasterised
/// at <see cref="BaseSize"/> pixels with the codepoints that <see cref="Fonts"/> has collected.
/// </summary>
public sealed class UiFont : IAsset
{
    public UiFont(string name, string? filePath, int baseSize = 48)
    {
        Name = name;
        FilePath = filePath;
        BaseSize = baseSize;
    }

    public string Name { get; }

    /// <summary>The font file, or null when it is missing (the built-in font is used; it has Latin letters only).</summary>
    public string? FilePath { get; }

    public int BaseSize { get; }

    public override string ToString() => $"UiFont({Name})";
}
