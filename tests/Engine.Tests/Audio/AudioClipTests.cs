/*
 * Checks reading and writing WAV data and the software mixer, with no sound device involved. The
 * reader is fed bytes from WavWriter for the round trip, and from the local Wav helper for layouts
 * chosen by hand. The mixer is given live sources with tiny clips, so each output sample can be
 * worked out on paper.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_written_wav_reads_back_with_its_rate_length_and_samples()
    {
        // At 22050 samples a second, 2205 samples make exactly 0.1 seconds.
        var samples = Enumerable.Range(0, 2205).Select(i => MathF.Sin(i * 0.05f) * 0.8f).ToArray();
        var clip = new AudioClip("tone", samples, 22050);
        var back = WavReader.Read(WavWriter.Write(clip), "tone");
        Assert.Equal((22050, 2205, 0.1f), (back.SampleRate, back.SampleCount, back.Length));
        // Compared with a tolerance, because storing the samples may round them.
        for (var i = 0; i < samples.Length; i++) Assert.True(MathF.Abs(samples[i] - back.Samples[i]) < 1e-4f);
    }

    [Fact]
    public void Stereo_8_bit_audio_is_mixed_to_mono()
    {
        // Two frames, left and right: (255, 1) averages to 0, (192, 192) to +0.5.
        var wav = Wav(format: 1, channels: 2, bits: 8, rate: 8000, data: [255, 1, 192, 192]);
        // Eight-bit WAV samples are unsigned with silence at 128, so 192 becomes (192 - 128) / 128
        // = 0.5, while 255 and 1 lie equally far on either side and cancel out.
        var clip = WavReader.Read(wav, "stereo");
        Assert.Equal(2, clip.SampleCount);
        Assert.Equal(0f, clip.Samples[0], 2);
        Assert.Equal(0.5f, clip.Samples[1], 2);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "not a RIFF WAVE")]
    public void Unreadable_files_are_refused(byte[] data, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(data, "bad"));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Compressed_wav_formats_are_refused_by_name()
    {
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(Wav(format: 2, channels: 1, bits: 4, rate: 8000, data: [0, 0]), "adpcm"));
        // The message starts with the name passed to Read, so a failed load can be traced to its
        // clip.
        Assert.Contains("adpcm: unsupported sample format 2", error.Message);
    }

    [Fact]
    public void The_mixer_adds_sources_by_volume_loops_them_and_limits_the_sum()
    {
        // The session must exist before the sources are created, as the mixer below takes them
        // from AudioSource.Live.
        using var session = new HeadlessSession();
        var loud = new SceneObject("a").AddComponent<AudioSource>();
        loud.Clip = new AudioClip("half", [0.5f, 0.5f, 0.5f, 0.5f]);
        loud.Loop = true;
        var quiet = new SceneObject("b").AddComponent<AudioSource>();
        quiet.Clip = new AudioClip("short", [0.25f, 0.25f]);
        quiet.Volume = 0.5f;
        loud.Play();
        quiet.Play();

        // Six samples are longer than both clips: the quiet one ends after two, and the loud one
        // starts again after four.
        var mixed = new AudioMixer().Mix(AudioSource.Live, 6, AudioClip.DefaultSampleRate).ToArray();

        // The limiter is tanh over the sum. The quiet source adds 0.25 x 0.5 = 0.125, so both
        // together give tanh(0.625), about 0.555, and the loud one alone about 0.462.
        var both = MathF.Tanh(0.5f + 0.125f);
        var alone = MathF.Tanh(0.5f);
        Assert.Equal([both, both, alone, alone, alone, alone], mixed.Select(v => MathF.Round(v, 5)), new FloatComparer());
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-3f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    /// <summary>
    /// Writes the 44 byte header by hand and the data after it. The RIFF size leaves out the first
    /// 8 bytes: 4 data bytes make 48 in all and a size of 40. Offsets 28 to 33, byte rate and block
    /// align, stay zero, so the reader has to work from channels and bits.
    /// </summary>
    private static byte[] Wav(int format, int channels, int bits, int rate, byte[] data)
    {
        var wav = new byte[44 + data.Length];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], wav.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], (short)bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data.Length);
        data.CopyTo(span[44..]);
        return wav;
    }
}
