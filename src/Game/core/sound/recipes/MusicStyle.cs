using Engine;

namespace Grimhold;

/// <summary>The knobs of one music loop: tempo, key, chords and how busy the band is.</summary>
public sealed record MusicStyle
{
    public float BeatsPerMinute { get; init; } = 96f;

    /// <summary>MIDI note of the key's tonic (57 = A3).</summary>
    public int Tonic { get; init; } = 57;

    /// <summary>One chord per bar, as degrees of the natural minor scale (0 = i, 5 = VI, 6 = VII).</summary>
    public IReadOnlyList<int> Chords { get; init; } = [0, 5, 2, 6, 0, 5, 3, 4];

    /// <summary>The chord on degree 4 is played major (the leading tone of the harmonic minor).</summary>
    public bool MajorDominant { get; init; } = true;

    public float PadBrightness { get; init; } = 1200f;

    /// <summary>0 none, 1 kick and rim, 2 a full beat, 3 driving.</summary>
    public int Drums { get; init; } = 2;

    /// <summary>Bass notes per beat: 1 (held) or 2 (eighths).</summary>
    public int BassPerBeat { get; init; } = 2;

    public float Arpeggio { get; init; } = 0.5f;
    public int Seed { get; init; } = 7;

    public float BarSeconds => 4f * 60f / BeatsPerMinute;
    public float Seconds => BarSeconds * Chords.Count;
}
