/*
 * Turns the bytes of a WAV file into an AudioClip. Read walks the chunks, keeping the format
 * fields and the sample bytes, and checks the format only after the walk, so chunk order does not
 * matter. Sample then decodes each value and the channels are averaged. Unsupported input throws
 * InvalidDataException, which WavClipLoader catches; a file without a data chunk gives an empty
 * clip.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads RIFF WAVE files with 8-, 16-, 24- or 32-bit PCM or 32-bit float samples; channels are mixed to mono.</summary>
public static class WavReader
{
    public static AudioClip Read(byte[] data, string name)
    {
        var span = data.AsSpan();
        if (span.Length < 12 || !Tag(span, 0, "RIFF") || !Tag(span, 8, "WAVE"))
            throw new InvalidDataException($"{name}: not a RIFF WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> pcm = default;
        var offset = 12;
        while (offset + 8 <= span.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
            var body = offset + 8;
            // Lets a file cut short still load: a data chunk claiming 1000 bytes with 600 left
            // yields those 600.
            if (size < 0 || body + size > span.Length) size = span.Length - body;
            if (Tag(span, offset, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(span[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(span[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(span[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(span[(body + 14)..]);
                // 0xFFFE marks the extensible header, where the real format code is the first two
                // bytes of the sub-format field.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(span[(body + 24)..]);
            }
            else if (Tag(span, offset, "data")) pcm = span.Slice(body, size);
            // Chunks are padded to an even length, and the pad byte is not counted in the size: a
            // 5-byte body advances by 6.
            offset = body + size + (size & 1);
        }
        if (channels <= 0 || rate <= 0) throw new InvalidDataException($"{name}: no usable fmt chunk");
        var isFloat = format == 3 && bits == 32;
        if (!isFloat && (format != 1 || bits is not (8 or 16 or 24 or 32)))
            throw new InvalidDataException($"{name}: unsupported sample format {format} with {bits} bits");
        var bytesPerSample = bits / 8;
        // Whole division drops an incomplete last frame.
        var frames = pcm.Length / (bytesPerSample * channels);
        var samples = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
                sum += Sample(pcm[((f * channels + c) * bytesPerSample)..], bits, isFloat);
            samples[f] = sum / channels;
        }
        return new AudioClip(name, samples, rate);
    }

    /// <summary>
    /// 8-bit samples are unsigned with silence at 128. For 24 bits, shifting up and back down by 8
    /// extends the sign, so FF FF FF becomes -1 rather than 16777215.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> at, int bits, bool isFloat) => bits switch
    {
        8 => (at[0] - 128) / 128f,
        16 => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
        24 => ((at[0] | (at[1] << 8) | (at[2] << 16)) << 8 >> 8) / 8388608f,
        _ => isFloat ? BinaryPrimitives.ReadSingleLittleEndian(at) : BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
    };

    private static bool Tag(ReadOnlySpan<byte> span, int offset, string tag) =>
        span[offset] == tag[0] && span[offset + 1] == tag[1] && span[offset + 2] == tag[2] && span[offset + 3] == tag[3];
}
