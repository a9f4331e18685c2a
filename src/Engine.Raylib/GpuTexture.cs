using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The GPU side of an engine texture: a Raylib texture for pictures, a frame buffer with colour and depth
/// for render textures. Pictures are uploaded bottom row first, which is what OpenGL expects for uv (0, 0).
/// </summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private GpuTexture(Raylib_cs.Texture2D texture, RenderTexture2D? target, int version)
    {
        Texture = texture;
        Target = target;
        Version = version;
    }

    public Raylib_cs.Texture2D Texture { get; private set; }
    public RenderTexture2D? Target { get; }
    public int Version { get; set; }

    public static GpuTexture ForPicture(Engine.Texture2D picture)
    {
        // A tiled surface goes up with its smaller sizes made beforehand (see ApplySampling).
        var levels = Tiled(picture, picture.Width, picture.Height) ? MipChain.Levels(picture.Width, picture.Height) : 1;
        var texture = new Raylib_cs.Texture2D { Width = picture.Width, Height = picture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        fixed (byte* pixels = levels > 1 ? MipChain.Build(picture.PixelData, picture.Width, picture.Height) : picture.PixelData)
        {
            texture.Id = Rlgl.LoadTexture(pixels, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, levels);
        }
        var gpu = new GpuTexture(texture, null, picture.Version);
        gpu.ApplySampling(picture);
        return gpu;
    }

    public static GpuTexture ForTarget(Engine.RenderTexture target)
    {
        var frame = LoadRenderTexture(target.Width, target.Height);
        var gpu = new GpuTexture(frame.Texture, frame, target.Version);
        gpu.ApplySampling(target);
        return gpu;
    }

    public void Update(Engine.Texture2D picture)
    {
        fixed (byte* pixels = picture.PixelData)
        {
            UpdateTexture(Texture, pixels);
        }
        ApplySampling(picture);
        Version = picture.Version;
    }

    private void ApplySampling(Engine.Texture texture)
    {
        var repeat = texture.Wrap == TextureWrap.Repeat && texture is Engine.Texture2D;
        if (Texture.Mipmaps == 1 && Tiled(texture, Texture.Width, Texture.Height))
        {
            // Tiled surfaces seen at grazing angles need mipmaps to stay calm.
            var t = Texture;
            GenTextureMipmaps(ref t);
            Texture = t;
        }
        SetTextureWrap(Texture, repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        SetTextureFilter(Texture, texture.Filter == TextureFilter.Point ? Raylib_cs.TextureFilter.Point
            : Texture.Mipmaps > 1 ? Raylib_cs.TextureFilter.Trilinear : Raylib_cs.TextureFilter.Bilinear);
    }

    private static bool Tiled(Engine.Texture texture, int width, int height) =>
        texture.Wrap == TextureWrap.Repeat && texture is Engine.Texture2D && IsPowerOfTwo(width) && IsPowerOfTwo(height) && width > 1;

    private static bool IsPowerOfTwo(int v) => (v & (v - 1)) == 0;

    public void Dispose()
    {
        if (Target is { } frame) UnloadRenderTexture(frame);
        else UnloadTexture(Texture);
    }
}
