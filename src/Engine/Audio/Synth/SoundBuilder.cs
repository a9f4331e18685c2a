/*
 * Synthesises sound by adding voices into one float buffer, so overlapping notes simply sum. Tone
 * and Noise shape each sample with Envelope and write it through Add, which alone decides what
 * happens outside the buffer. Echo works on what is already there, so it comes after the voices it
 * should repeat, and Finish comes last because it scales the buffer in place. Voices draw from the
 * shared Random, so reordering calls changes the result for a given seed.
 */
namespace Engine;

/// <summary>
/// Renders notes and noise bursts into a mono buffer. In a looping buffer (<c>wrap</c>) whatever rings past
/// the end continues from the start, so a music loop joins without a seam.
/// </summary>
public sealed class SoundBuilder
{
    private readonly float[] _samples;
    private readonly bool _wrap;

    public SoundBuilder(float seconds, int sampleRate, int seed, bool wrap = false)
    {
        SampleRate = sampleRate;
        // At least one sample, so the modulo by the length in Add and Echo never divides by zero.
        _samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        _wrap = wrap;
        Random = new SynthRandom(seed);
    }

    public int SampleRate { get; }
    public SynthRandom Random { get; }
    public float Seconds => _samples.Length / (float)SampleRate;

    public void Tone(float start, float duration, ToneVoice voice)
    {
        var count = (int)(duration * SampleRate);
        var first = (int)(start * SampleRate);
        var dt = 1f / SampleRate;
        var ratio = voice.ToHz / voice.FromHz;
        var detune = voice.DetuneCents != 0f ? MathF.Pow(2f, voice.DetuneCents / 1200f) : 0f;
        // Both phases are drawn even without a detuned twin, so turning detune on or off leaves
        // the random sequence of later voices unchanged.
        double phase = Random.Next(), phase2 = Random.Next();
        float low1 = 0, low2 = 0;
        var alpha = voice.LowpassHz > 0f ? OnePole(voice.LowpassHz) : 1f;
        for (var i = 0; i < count; i++)
        {
            var t = i * dt;
            // The glide is even in octaves: from 400 to 100 Hz the ratio is 0.25, so halfway
            // through the pitch is 400 * 0.5 = 200 Hz.
            var frequency = voice.FromHz * (ratio == 1f ? 1f : MathF.Pow(ratio, t / duration));
            if (voice.VibratoHz > 0f) frequency *= 1f + voice.VibratoDepth * MathF.Sin(2f * MathF.PI * voice.VibratoHz * t);
            // Phase counts cycles and is accumulated, so the wave stays continuous while glide and
            // vibrato change the frequency.
            phase += frequency * dt;
            var value = Oscillate(voice.Wave, phase);
            if (detune != 0f)
            {
                phase2 += frequency * detune * dt;
                value = (value + Oscillate(voice.Wave, phase2)) * 0.5f;
            }
            if (alpha < 1f)
            {
                low1 += alpha * (value - low1);
                low2 += alpha * (low1 - low2);
                value = low2;
            }
            Add(first + i, value * voice.Amplitude * Envelope(t, duration, voice.Attack, voice.Decay, voice.Release));
        }
    }

    public void Noise(float start, float duration, NoiseVoice voice)
    {
        var count = (int)(duration * SampleRate);
        var first = (int)(start * SampleRate);
        var dt = 1f / SampleRate;
        float low1 = 0, low2 = 0, highState = 0, previous = 0, band = 0, bandLow = 0;
        var highAlpha = voice.HighpassHz > 0f ? SampleRate / (SampleRate + 2f * MathF.PI * voice.HighpassHz) : 0f;
        // Capping the centre at a sixth of the sample rate holds the coefficient to 2 * sin(30°) =
        // 1; this filter form becomes unstable when it grows too large.
        var bandF = voice.BandHz > 0f ? 2f * MathF.Sin(MathF.PI * MathF.Min(voice.BandHz, SampleRate / 6f) / SampleRate) : 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i * dt;
            var value = Random.Signed();
            if (voice.LowpassHz > 0f)
            {
                // The cutoff sweeps exponentially like a tone's pitch, so the filter coefficient
                // has to be worked out again for each sample.
                var cutoff = voice.LowpassEndHz > 0f ? voice.LowpassHz * MathF.Pow(voice.LowpassEndHz / voice.LowpassHz, t / duration) : voice.LowpassHz;
                var alpha = OnePole(cutoff);
                low1 += alpha * (value - low1);
                low2 += alpha * (low1 - low2);
                value = low2;
            }
            if (highAlpha > 0f)
            {
                highState = highAlpha * (highState + value - previous);
                previous = value;
                value = highState;
            }
            if (bandF > 0f)
            {
                // A state-variable filter; its band output rings at the centre frequency.
                var high = value - bandLow - voice.BandDamping * band;
                band += bandF * high;
                bandLow += bandF * band;
                value = band;
            }
            Add(first + i, value * voice.Amplitude * Envelope(t, duration, voice.Attack, voice.Decay, voice.Release));
        }
    }

    /// <summary>Feeds the buffer back into itself later: repeats fading by <paramref name="feedback"/> each time.</summary>
    public void Echo(float delay, float feedback, float lowpassHz = 0f)
    {
        var offset = (int)(delay * SampleRate);
        if (offset <= 0) return;
        var alpha = lowpassHz > 0f ? OnePole(lowpassHz) : 1f;
        var low = 0f;
        // When wrapping, the loop runs one delay past the end, so the buffer's tail also echoes
        // into its start.
        var limit = _wrap ? _samples.Length + offset : _samples.Length;
        for (var i = offset; i < limit; i++)
        {
            // Reads samples that may already hold an echo, which is what makes the repeats: with
            // feedback 0.5 and no filter, a lone 1 returns as 0.5, then 0.25.
            low += alpha * (_samples[(i - offset) % _samples.Length] - low);
            Add(i, low * feedback);
        }
    }

    /// <summary>
    /// Samples before the start are dropped; those past the end are dropped too, or fold round to
    /// the start in a wrapping buffer.
    /// </summary>
    public void Add(int index, float value)
    {
        if (index < 0) return;
        if (index >= _samples.Length)
        {
            if (!_wrap) return;
            index %= _samples.Length;
        }
        _samples[index] += value;
    }

    /// <summary>The samples, scaled so the loudest is <paramref name="peak"/>.</summary>
    public float[] Finish(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in _samples) max = MathF.Max(max, MathF.Abs(s));
        // A silent buffer is left as it is, which avoids dividing by zero. The array returned is
        // the builder's own, so later calls would still change it.
        if (max > 0f)
        {
            var gain = peak / max;
            for (var i = 0; i < _samples.Length; i++) _samples[i] *= gain;
        }
        return _samples;
    }

    /// <summary>
    /// Smoothing factor of a one-pole low-pass, between 0 and 1; the cutoff is held below half the
    /// sample rate.
    /// </summary>
    private float OnePole(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoffHz, SampleRate * 0.45f) / SampleRate);

    /// <summary>
    /// Decay is counted from the end of the attack, and infinity means no decay. The release fade
    /// multiplies whatever level is left: with a release of 0.1 s, a note 0.05 s from its end is at
    /// half.
    /// </summary>
    private static float Envelope(float t, float duration, float attack, float decay, float release)
    {
        var level = attack > 0f && t < attack ? t / attack : 1f;
        if (!float.IsPositiveInfinity(decay)) level *= MathF.Exp(-MathF.Max(0f, t - attack) / decay);
        var left = duration - t;
        if (release > 0f && left < release) level *= MathF.Max(0f, left / release);
        return level;
    }

    private static float Oscillate(Waveform wave, double phase)
    {
        // Only the fraction of the cycle matters, so p starts each cycle at 0, where the triangle
        // and saw are at -1.
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Saw => 2f * p - 1f,
            Waveform.Square => p < 0.5f ? 1f : -1f,
            _ => 0f,
        };
    }
}
