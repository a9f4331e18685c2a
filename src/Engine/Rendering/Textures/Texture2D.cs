namespace Engine;

/// <summary>
/// A picture held in memory as 8-bit RGBA, rows from the bottom up. Pixels are allocated on first write, so
/// a texture whose pixels are only filled by the GPU (a screen capture on the headless backend) costs nothing.
/// Changes reach the GPU at <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[]? _pixels;

    public Texture2D(int width, int height, string name = "Texture2D")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must be at least 1 x 1 (got {width} x {height}).");
        Width = width;
        Height = height;
        Name = name;
    }

    public bool HasPixels => _pixels is not null;

    /// <summary>
    /// False for a picture nothing reads back once it is on the GPU (the sprite atlas): its memory copy is let go
    /// after the upload. Writing pixels after that starts from a transparent picture.
    /// </summary>
    public bool KeepPixelsAfterUpload { get; init; } = true;

    /// <summary>Called by the platform once the pixels are on the GPU.</summary>
    internal void Uploaded()
    {
        if (!KeepPixelsAfterUpload) _pixels = null;
    }

    /// <summary>The RGBA bytes, bottom row first; allocated (transparent black) on first use.</summary>
    public Span<byte> PixelData => _pixels ??= new byte[Width * Height * 4];

    public Color GetPixel(int x, int y)
    {
        if (_pixels is null) return Color.Clear;
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var data = PixelData;
        var i = (y * Width + x) * 4;
        data[i] = ToByte(color.R);
        data[i + 1] = ToByte(color.G);
        data[i + 2] = ToByte(color.B);
        data[i + 3] = ToByte(color.A);
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != Width * Height) throw new ArgumentException($"Texture '{Name}' needs {Width * Height} colours, got {colors.Length}.");
        var data = PixelData;
        for (var i = 0; i < colors.Length; i++)
        {
            data[i * 4] = ToByte(colors[i].R);
            data[i * 4 + 1] = ToByte(colors[i].G);
            data[i * 4 + 2] = ToByte(colors[i].B);
            data[i * 4 + 3] = ToByte(colors[i].A);
        }
    }

    /// <summary>Sends the pixel changes to the GPU (the next draw uploads them).</summary>
    public void Apply() => MarkChanged();

    /// <summary>
    /// Copies <paramref name="area"/> of the active render texture into this texture at (x, y). Without a GPU
    /// nothing is copied.
    /// </summary>
    public void ReadPixels(RectInt area, int x, int y)
    {
        var source = RenderTexture.Active;
        if (source is null)
        {
            Log.Warning($"Texture '{Name}': ReadPixels without an active render texture.");
            return;
        }
        Graphics.Device.ReadPixels(source, area, this, x, y);
    }

    internal void SetPixelDataFromGpu(byte[] rgbaBottomUp)
    {
        _pixels = rgbaBottomUp;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Mathx.Clamp01(v) * 255f);
}
