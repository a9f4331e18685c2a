namespace Engine;

/// <summary>
/// One oscillator note: a pitch gliding exponentially from <see cref="FromHz"/> to <see cref="ToHz"/>, a
/// linear attack then an exponential decay (time constant <see cref="Decay"/> seconds), an optional
/// low-pass filter, vibrato and a detuned twin for width.
/// </summary>
public readonly record struct ToneVoice(float FromHz, float ToHz, float Amplitude, Waveform Wave = Waveform.Sine)
{
    public float Attack { get; init; } = 0.002f;
    public float Decay { get; init; } = float.PositiveInfinity;

    /// <summary>Cut-off of a two-pole low-pass; 0 leaves the tone unfiltered.</summary>
    public float LowpassHz { get; init; }

    public float VibratoHz { get; init; }

    /// <summary>Vibrato depth as a fraction of the pitch.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Adds a second oscillator this many cents sharp (0: none).</summary>
    public float DetuneCents { get; init; }

    /// <summary>Seconds of linear fade at the end, so notes never click off.</summary>
    public float Release { get; init; } = 0.006f;
}
