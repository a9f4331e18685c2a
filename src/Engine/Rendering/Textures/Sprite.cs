using System.Numerics;

namespace Engine;

/// <summary>
/// A region of a texture shown by interface images; <see cref="Pivot"/> is in 0..1 of the region. Sprites of the
/// interface's atlas also carry a name, a native size in canvas units (<see cref="Size"/>, the region over
/// <see cref="PixelsPerUnit"/>) and a <see cref="Border"/> (left, bottom, right, top, in canvas units) that sliced
/// images keep unstretched.
/// </summary>
public sealed class Sprite : IAsset
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Name = texture.Name;
    }

    /// <summary>The atlas moves its sprites when it is packed again.</summary>
    public Texture Texture { get; internal set; }

    /// <summary>The region in pixels from the bottom-left corner of the texture.</summary>
    public Rect Rect { get; internal set; }

    public Vector2 Pivot { get; }

    public string Name { get; internal set; }

    public float PixelsPerUnit { get; internal set; } = 1f;

    public Vector4 Border { get; internal set; }

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The region as uv coordinates (0..1).</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot) => new(texture, rect, pivot);

    public static Sprite Create(Texture texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f));
}
