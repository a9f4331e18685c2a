namespace Engine;

/// <summary>
/// A picture's smaller sizes, each the 2x2 average of the one before, down to one pixel, laid out one after another
/// as an upload of all levels at once expects. Made on the processor: a software renderer's own mipmap generation
/// cost 20-90 ms per texture on the frame that first drew it.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a picture of this size has, itself included.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(1, Math.Max(width, height)));

    /// <summary>Every level of an RGBA picture, the picture itself first.</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var levels = Levels(width, height);
        var total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * 4;
        var chain = new byte[total];
        rgba[..(width * height * 4)].CopyTo(chain);
        var from = 0;
        var to = width * height * 4;
        for (int i = 1, pw = width, ph = height; i < levels; i++)
        {
            int w = Math.Max(1, pw / 2), h = Math.Max(1, ph / 2);
            for (var y = 0; y < h; y++)
            {
                int y0 = Math.Min(2 * y, ph - 1), y1 = Math.Min(2 * y + 1, ph - 1);
                for (var x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, pw - 1), x1 = Math.Min(2 * x + 1, pw - 1);
                    for (var k = 0; k < 4; k++)
                    {
                        var sum = chain[from + (y0 * pw + x0) * 4 + k] + chain[from + (y0 * pw + x1) * 4 + k] +
                            chain[from + (y1 * pw + x0) * 4 + k] + chain[from + (y1 * pw + x1) * 4 + k];
                        chain[to + (y * w + x) * 4 + k] = (byte)((sum + 2) >> 2);
                    }
                }
            }
            from = to;
            to += w * h * 4;
            pw = w;
            ph = h;
        }
        return chain;
    }
}
