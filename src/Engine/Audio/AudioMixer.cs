namespace Engine;

/// <summary>Mixes the playing sources into one mono buffer for the span of time a frame covers.</summary>
internal sealed class AudioMixer
{
    private float[] _buffer = new float[4096];

    public ReadOnlySpan<float> Mix(IReadOnlyList<AudioSource> sources, int sampleCount, int outputRate)
    {
        if (_buffer.Length < sampleCount) _buffer = new float[Math.Max(sampleCount, _buffer.Length * 2)];
        var mix = _buffer.AsSpan(0, sampleCount);
        mix.Clear();
        var master = AudioListener.Volume;
        // Indexed: an interface list's enumerator would be allocated at every mix.
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!source.IsPlaying || source.Mute || source.Clip is not { SampleCount: > 0 } clip) continue;
            var gain = source.Volume * master;
            if (gain <= 0f) continue;
            if (!clip.TryGetSamples(out var samples))
            {
                clip.PrepareInBackground();
                continue;
            }
            AddClip(mix, samples, clip.SampleRate, source.Position, source.Loop, gain, outputRate);
        }
        // A soft limit keeps several loud sounds at once from clipping harshly.
        for (var i = 0; i < mix.Length; i++) mix[i] = MathF.Tanh(mix[i]);
        return mix;
    }

    private static void AddClip(Span<float> mix, float[] samples, int sampleRate, double startSeconds, bool loop, float gain, int outputRate)
    {
        var count = samples.Length;
        var step = sampleRate / (double)outputRate;
        var position = startSeconds * sampleRate;
        for (var i = 0; i < mix.Length; i++, position += step)
        {
            if (position >= count)
            {
                if (!loop) break;
                position -= count;
            }
            var index = (int)position;
            var next = index + 1 < count ? samples[index + 1] : loop ? samples[0] : 0f;
            var frac = (float)(position - index);
            mix[i] += (samples[index] + (next - samples[index]) * frac) * gain;
        }
    }
}
