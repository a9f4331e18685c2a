namespace Engine;

/// <summary>One texture of the sprite atlas: RGBA bytes, top row first, straight alpha.</summary>
public sealed class SpriteAtlasPage : IUiTexture
{
    internal SpriteAtlasPage(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public int Version { get; internal set; }
    public byte[] Pixels { get; }
}
