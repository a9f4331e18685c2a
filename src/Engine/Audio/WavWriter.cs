/*
 * Builds the file in memory as a fixed 44-byte header followed by the samples, little-endian
 * throughout. Reading clip.Samples makes a generated clip's samples on the calling thread if they
 * do not exist yet.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Writes a clip as a 16-bit mono WAV file (to listen to generated sounds outside the game).</summary>
public static class WavWriter
{
    public static byte[] Write(AudioClip clip)
    {
        var samples = clip.Samples;
        var data = new byte[44 + samples.Length * 2];
        var span = data.AsSpan();
        void Tag(int at, string tag)
        {
            for (var i = 0; i < 4; i++) data[at + i] = (byte)tag[i];
        }
        Tag(0, "RIFF");
        // The RIFF size leaves out the tag and the size field itself: 100 samples make 244 bytes,
        // so 236 is stored.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], data.Length - 8);
        Tag(8, "WAVE");
        Tag(12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second, which must agree with the two-byte frame written next.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Tag(36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        // Clamping comes before the cast because a louder sample would not fit a short; 1 becomes
        // 32767 and -1 becomes -32767.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)(Mathx.Clamp(samples[i], -1f, 1f) * 32767f));
        return data;
    }
}
