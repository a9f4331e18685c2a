namespace Engine;

public enum TextureWrap
{
    Repeat,
    Clamp,
}

public enum TextureFilter
{
    Point,
    Bilinear,
}

/// <summary>
/// Pixels the renderer samples. Rows run from the bottom up (pixel (0, 0) is the bottom-left corner, uv (0, 0)).
/// The window backend uploads a texture the first time it is drawn and again after <see cref="Version"/> rises.
/// </summary>
public abstract class Texture : IAsset
{
    private TextureWrap _wrap = TextureWrap.Repeat;
    private TextureFilter _filter = TextureFilter.Bilinear;

    public string Name { get; set; } = "Texture";
    public int Width { get; protected set; }
    public int Height { get; protected set; }

    public TextureWrap Wrap { get => _wrap; set { _wrap = value; Version++; } }
    public TextureFilter Filter { get => _filter; set { _filter = value; Version++; } }

    public int Version { get; protected set; }

    public bool IsReleased { get; private set; }

    /// <summary>The window backend's GPU copy; the engine never reads it.</summary>
    internal object? GpuData { get; set; }

    /// <summary>Frees the GPU copy. A released texture is not drawn again until its pixels change.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        Graphics.Device.ReleaseTexture(this);
        GpuData = null;
        OnReleased();
    }

    protected virtual void OnReleased()
    {
    }

    protected void MarkChanged()
    {
        IsReleased = false;
        Version++;
    }

    public override string ToString() => $"{GetType().Name} '{Name}' {Width}x{Height}";
}
