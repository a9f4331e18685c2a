using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// A mono sound: samples in -1..1 at <see cref="SampleRate"/>. A generated clip knows its length at once and
/// makes its samples on first use, so a run without a sound device never synthesises anything; with a
/// device the samples are made on a worker thread ahead of play (<see cref="PrepareInBackground"/>).
/// </summary>
public sealed class AudioClip : IAsset
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<float[]> _samples;
    private int _preparing;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
        _samples = new Lazy<float[]>(samples);
    }

    private AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> generate)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _samples = new Lazy<float[]>(generate, LazyThreadSafetyMode.ExecutionAndPublication);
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
    public bool HasSamples => _samples.IsValueCreated;

    /// <summary>The samples, made now if need be.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>The samples if they are ready, without waiting for them.</summary>
    public bool TryGetSamples([NotNullWhen(true)] out float[]? samples)
    {
        samples = _samples.IsValueCreated ? _samples.Value : null;
        return samples is not null;
    }

    /// <summary>
    /// Makes the samples on a worker thread. The generators touch nothing but their own buffer, so this is the
    /// one piece of sound work done off the main thread; until it ends the clip plays as silence.
    /// </summary>
    public void PrepareInBackground()
    {
        if (_samples.IsValueCreated || Interlocked.Exchange(ref _preparing, 1) == 1) return;
        ThreadPool.QueueUserWorkItem(_ => _ = _samples.Value);
    }

    public override string ToString() => $"AudioClip '{Name}' {Length:0.###} s";
}
