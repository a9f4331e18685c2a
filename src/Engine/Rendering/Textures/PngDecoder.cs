/*
 * Turns the bytes of a PNG file into a Texture2D. Decode first walks the chunks, keeping header
 * fields, palette and transparency and gathering the IDAT data, then inflates that data and
 * rebuilds the rows from the top of the picture down. That order matters because Unfilter restores
 * a row from the finished row above it, with Paeth choosing the predictor for filter 4. Formats it
 * does not read are refused with InvalidDataException, and pixel data that ends early gives
 * EndOfStreamException; PngTextureLoader catches both.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>
/// Reads non-interlaced 8-bit PNG files (grey, grey+alpha, RGB, RGBA, palette) into RGBA rows from the bottom
/// up, without a native library so that content loads the same on every backend.
/// </summary>
internal static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static Texture2D Decode(byte[] file, string name)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, colorType = 0;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
        var offset = 8;
        while (offset + 8 <= file.Length)
        {
            // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte
            // checksum, so 12 bytes surround the data. The length counts the data alone.
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(file, offset + 4, 4);
            if (length < 0 || offset + 12 + length > file.Length) throw new InvalidDataException("truncated chunk");
            var data = file.AsSpan(offset + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    if (data[8] != 8) throw new InvalidDataException($"bit depth {data[8]} (only 8 is read)");
                    colorType = data[9];
                    if (data[12] != 0) throw new InvalidDataException("interlaced images are not read");
                    break;
                case "PLTE":
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    transparency = data.ToArray();
                    break;
                case "IDAT":
                    // The IDAT chunks are pieces of one zlib stream and may be cut anywhere, so
                    // they are joined before inflating.
                    compressed.Write(data);
                    break;
            }
            offset += 12 + length;
            if (type == "IEND") break;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("missing image header");
        // Bytes per pixel in the file, not in the texture: a palette pixel is a single index byte.
        var channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException($"colour type {colorType}"),
        };
        if (colorType == 3 && palette is null) throw new InvalidDataException("palette image without a palette");

        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row starts with one filter byte. A 2 x 2 RGB picture has a stride of 6 and inflates
        // to (6 + 1) * 2 = 14 bytes.
        var raw = new byte[(stride + 1) * height];
        inflater.ReadExactly(raw);

        // The two buffers swap after each row, so this one holds the restored row above. It starts
        // as zeros, which the filters expect above the first row.
        var previous = new byte[stride];
        var current = new byte[stride];
        var texture = new Texture2D(width, height, name);
        var pixels = texture.PixelData;
        for (var row = 0; row < height; row++)
        {
            var filter = raw[row * (stride + 1)];
            raw.AsSpan(row * (stride + 1) + 1, stride).CopyTo(current);
            Unfilter(filter, current, previous, channels);
            // PNG rows run top-down; textures keep the bottom row first.
            var target = pixels.Slice((height - 1 - row) * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                byte r, g, b, a;
                switch (colorType)
                {
                    case 0: r = g = b = current[x]; a = 255; break;
                    case 4: r = g = b = current[x * 2]; a = current[x * 2 + 1]; break;
                    case 2: r = current[x * 3]; g = current[x * 3 + 1]; b = current[x * 3 + 2]; a = 255; break;
                    case 3:
                        var index = current[x];
                        r = palette![index * 3];
                        g = palette[index * 3 + 1];
                        b = palette[index * 3 + 2];
                        // The transparency table may be shorter than the palette; indices past its
                        // end are opaque.
                        a = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                        break;
                    default: r = current[x * 4]; g = current[x * 4 + 1]; b = current[x * 4 + 2]; a = current[x * 4 + 3]; break;
                }
                target[x * 4] = r;
                target[x * 4 + 1] = g;
                target[x * 4 + 2] = b;
                target[x * 4 + 3] = a;
            }
            (previous, current) = (current, previous);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Works in place from left to right, so the byte one pixel back (bpp bytes) is already
    /// restored when it is read. Neighbours left of the row count as 0. Sums wrap modulo 256: 250 +
    /// 10 gives 4.
    /// </summary>
    private static void Unfilter(byte filter, byte[] line, byte[] above, int bpp)
    {
        for (var i = 0; i < line.Length; i++)
        {
            int left = i >= bpp ? line[i - bpp] : 0;
            int up = above[i];
            int upLeft = i >= bpp ? above[i - bpp] : 0;
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + left),
                2 => (byte)(line[i] + up),
                3 => (byte)(line[i] + (left + up) / 2),
                4 => (byte)(line[i] + Paeth(left, up, upLeft)),
                _ => throw new InvalidDataException($"row filter {filter}"),
            };
        }
    }

    /// <summary>
    /// Returns whichever of left, up and upper left is nearest to a + b - c. For 10, 20 and 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and 20 wins. Ties must go to a, then b, or the
    /// bytes decode wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
