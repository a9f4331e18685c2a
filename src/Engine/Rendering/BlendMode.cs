namespace Engine;

public enum BlendMode
{
    Opaque,
    AlphaBlend,
    Additive,

    /// <summary>Premultiplied-style soft additive: colour added in proportion to its alpha.</summary>
    AlphaAdditive,
}
