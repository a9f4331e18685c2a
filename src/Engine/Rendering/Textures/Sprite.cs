using System.Numerics;

namespace Engine;

/// <summary>A region of a texture shown by interface images; <see cref="Pivot"/> is in 0..1 of the region.</summary>
public sealed class Sprite : IAsset
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
    }

    public Texture Texture { get; }

    /// <summary>The region in pixels from the bottom-left corner of the texture.</summary>
    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    /// <summary>The region as uv coordinates (0..1).</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot) => new(texture, rect, pivot);

    public static Sprite Create(Texture texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f));
}
