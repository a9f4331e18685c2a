using System.Numerics;

namespace Engine;

/// <summary>
/// A named picture in the sprite atlas. <see cref="Size"/> is its native size in canvas units; the atlas holds
/// it at <see cref="PixelsPerUnit"/> pixels per unit. <see cref="Border"/> (left, bottom, right, top, in units)
/// marks the part that a sliced image keeps unstretched. Content names sprites as "Sprites/" + name.
/// </summary>
public sealed class Sprite : IAsset
{
    internal Sprite(string name, Vector2 size, Vector4 border)
    {
        Name = name;
        Size = size;
        Border = border;
    }

    public string Name { get; }
    public Vector2 Size { get; internal set; }
    public Vector4 Border { get; internal set; }
    public float PixelsPerUnit { get; internal set; } = SpriteCanvas.DefaultPixelsPerUnit;

    /// <summary>The atlas page holding the sprite; null until the atlas is built.</summary>
    public IUiTexture? Texture { get; internal set; }

    /// <summary>The sprite's pixels within <see cref="Texture"/>, origin top-left.</summary>
    public Rect PixelRect { get; internal set; }

    /// <summary>Normalised texture coordinates of the sprite's top-left and bottom-right corners.</summary>
    public (Vector2 Min, Vector2 Max) Uv
    {
        get
        {
            if (Texture is null) return (Vector2.Zero, Vector2.One);
            var w = (float)Texture.Width;
            var h = (float)Texture.Height;
            return (new Vector2(PixelRect.X / w, PixelRect.Y / h), new Vector2(PixelRect.XMax / w, PixelRect.YMax / h));
        }
    }

    public override string ToString() => $"Sprite({Name})";
}
