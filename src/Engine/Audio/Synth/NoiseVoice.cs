namespace Engine;

/// <summary>
/// A burst of white noise shaped by an attack, an exponential decay and filters: a low-pass that may sweep
/// from <see cref="LowpassHz"/> to <see cref="LowpassEndHz"/>, a high-pass, and an optional resonant band-pass.
/// </summary>
public readonly record struct NoiseVoice(float Amplitude, float Decay)
{
    public float Attack { get; init; } = 0.001f;
    public float LowpassHz { get; init; }
    public float LowpassEndHz { get; init; }
    public float HighpassHz { get; init; }
    public float BandHz { get; init; }

    /// <summary>Band-pass damping: smaller is narrower and more resonant.</summary>
    public float BandDamping { get; init; } = 0.5f;

    public float Release { get; init; } = 0.006f;
}
