namespace Engine;

/// <summary>
/// An off-screen picture a camera or a blit draws into. The GPU side is made by the window backend the first
/// time the texture is drawn into or sampled; on the headless backend it never exists.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depthBits = 24, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Render texture '{name}' must be at least 1 x 1 (got {width} x {height}).");
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Name = name;
        Wrap = TextureWrap.Clamp;
    }

    public int DepthBits { get; }

    /// <summary>The render texture that <see cref="Texture2D.ReadPixels"/> reads from; null: none.</summary>
    public static RenderTexture? Active { get; set; }

    /// <summary>True while it is lent out by <see cref="GetTemporary"/>.</summary>
    public bool IsTemporary { get; internal set; }

    /// <summary>Borrows a texture of this size from the pool of temporary textures (made when none is free).</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0) =>
        TemporaryTextures.Get(Math.Max(1, width), Math.Max(1, height), depthBits);

    /// <summary>Returns a borrowed texture to the pool; it may be lent again in the same frame.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is not null) TemporaryTextures.Return(texture);
    }

    /// <summary>Marks the contents as changed by the GPU (the backend calls this after drawing into it).</summary>
    internal void Touched() => MarkChanged();
}
