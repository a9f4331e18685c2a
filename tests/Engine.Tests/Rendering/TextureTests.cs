/*
 * Covers the pool of temporary render textures, the PNG decoder and the procedural resources. The
 * decoder is fed by a small encoder: EncodePng filters and compresses the rows, Chunk frames the
 * blocks, and Paeth supplies the predictor of filter 4. The pool is static, so its test clears it
 * before and after.
 */
using System.IO.Compression;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void Temporary_textures_are_reused_by_size_and_freed_when_left_unused()
    {
        TemporaryTextures.Clear();
        var a = RenderTexture.GetTemporary(320, 180);
        Assert.True(a.IsTemporary);
        RenderTexture.ReleaseTemporary(a);
        Assert.False(a.IsTemporary);
        Assert.Same(a, RenderTexture.GetTemporary(320, 180));
        // The first texture is in use again, so an equal size must give another one.
        Assert.NotSame(a, RenderTexture.GetTemporary(320, 180));
        Assert.NotSame(a, RenderTexture.GetTemporary(640, 360));
        // Only this one goes back to the pool; the other two stay taken and do not add to the free
        // count.
        RenderTexture.ReleaseTemporary(a);
        for (var i = 0; i < 61; i++) TemporaryTextures.EndFrame();
        Assert.True(a.IsReleased);
        Assert.Equal(0, TemporaryTextures.FreeCount);
        TemporaryTextures.Clear();
    }

    [Fact]
    public void Png_pictures_load_upright_with_every_row_filter()
    {
        // 3 x 2 RGBA: top row red, green, blue; bottom row white, black, half-transparent grey.
        byte[][] rows =
        [
            [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255],
            [255, 255, 255, 255, 0, 0, 0, 255, 128, 128, 128, 128],
        ];
        // PNG defines row filters 0 to 4, and each must decode to the same picture.
        for (byte filter = 0; filter <= 4; filter++)
        {
            var texture = PngDecoder.Decode(EncodePng(3, rows, filter), "test");
            Assert.Equal(3, texture.Width);
            // Y counts from the bottom, so the first row of the file is at y = 1.
            Assert.Equal(Color.Red, texture.GetPixel(0, 1));
            Assert.Equal(Color.Blue, texture.GetPixel(2, 1));
            Assert.Equal(Color.White, texture.GetPixel(0, 0));
            Assert.Equal(128 / 255f, texture.GetPixel(2, 0).A, 3);
        }
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode([1, 2, 3, 4, 5, 6, 7, 8, 9], "junk"));
    }

    [Fact]
    public void Procedural_textures_are_resources()
    {
        var dot = Assets.Load<Texture2D>("Textures/SoftDot")!;
        Assert.Equal(1f, dot.GetPixel(32, 32).A, 1);
        Assert.Equal(0f, dot.GetPixel(0, 0).A, 2);
        Assert.NotNull(Assets.Load<Mesh>("Meshes/Capsule"));
        Assert.NotNull(Assets.Load<Shader>(BuiltinShaders.Lit));
    }

    /// <summary>A minimal PNG writer: each row pre-filtered with <paramref name="filter"/>.</summary>
    private static byte[] EncodePng(int width, byte[][] rows, byte filter)
    {
        var raw = new MemoryStream();
        // The row above the first one counts as all zeros.
        var previous = new byte[rows[0].Length];
        foreach (var row in rows)
        {
            raw.WriteByte(filter);
            for (var i = 0; i < row.Length; i++)
            {
                // A pixel is 4 bytes, so 4 back is the same channel of the pixel to the left;
                // before the first pixel it is 0.
                int left = i >= 4 ? row[i - 4] : 0, up = previous[i], upLeft = i >= 4 ? previous[i - 4] : 0;
                var predictor = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The difference wraps at 256: 0 with a prediction of 255 is stored as 1, and the
                // decoder's 255 + 1 wraps back to 0.
                raw.WriteByte((byte)(row[i] - predictor));
            }
            // Predictions use the unfiltered bytes, so the plain row is kept.
            previous = row;
        }
        var compressed = new MemoryStream();
        // The stream must be closed before its bytes are read, or the end of the compressed data
        // would be missing.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());

        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), rows.Length);
        // Eight bits per channel, then colour type 6, which is RGBA; the zeros left after them
        // mean no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        // The length counts the data alone, without type or checksum.
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the decoder does not check CRCs
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to left, then up, as PNG requires. For 10, 20, 10 the estimate is 20, so up
        // wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
