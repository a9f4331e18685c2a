namespace Engine;

/// <summary>
/// A mono sound: samples in -1..1 at <see cref="SampleRate"/>. A generated clip knows its length at once and
/// makes its samples on first use, so a run without a sound device never synthesises anything.
/// </summary>
public sealed class AudioClip : IAsset
{
    public const int DefaultSampleRate = 44100;

    private float[]? _samples;
    private Func<float[]>? _generate;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
        _samples = samples;
    }

    private AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> generate)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _generate = generate;
    }

    /// <summary>A clip of <paramref name="seconds"/> whose samples <paramref name="generate"/> makes when first needed.</summary>
    public static AudioClip Generated(string name, float seconds, Func<int, float[]> generate, int sampleRate = DefaultSampleRate)
    {
        var count = (int)MathF.Round(seconds * sampleRate);
        return new AudioClip(name, count, sampleRate, () =>
        {
            var samples = generate(sampleRate);
            if (samples.Length != count) Array.Resize(ref samples, count);
            return samples;
        });
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }

    /// <summary>Seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>The samples exist (always for a loaded clip; for a generated one, once something needed them).</summary>
    public bool HasSamples => _samples is not null;

    public float[] Samples
    {
        get
        {
            if (_samples is null)
            {
                _samples = _generate!();
                _generate = null;
            }
            return _samples;
        }
    }

    public override string ToString() => $"AudioClip '{Name}' {Length:0.###} s";
}
