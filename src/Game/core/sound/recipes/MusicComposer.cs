/*
 * Turns a MusicStyle into a looping piece of music, one bar for each entry in its Chords. Recipe
 * wraps Compose in a SoundRecipe of the style's length and seed; Compose then goes through the
 * bars, gets a triad from Chord and hands it to the pad, bass and arpeggio writers, with the drums
 * beside them. Pitches stay MIDI note numbers until Hz converts them for a tone. The echo is added
 * once, after the last bar.
 */
using Engine;

namespace Grimhold;

/// <summary>
/// Writes a music loop in a minor key from a <see cref="MusicStyle"/>: a pad on the chords, a bass on their
/// roots, a drum pattern and an arpeggio with an echo. The buffer wraps, so the loop joins seamlessly.
/// </summary>
public static class MusicComposer
{
    /// <summary>
    /// Semitones above the tonic for the seven degrees of the natural minor scale.
    /// </summary>
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>
    /// Chords holds scale degrees counted from 0, one a bar. The four styles here start on 0 and
    /// end on 4, so each repeat falls from the dominant back to the tonic.
    /// </summary>
    public static MusicStyle Menu { get; } = new()
    {
        BeatsPerMinute = 76, Tonic = 57, Chords = [0, 5, 2, 6, 0, 5, 3, 4], PadBrightness = 900, Drums = 1, BassPerBeat = 1, Arpeggio = 0.8f, Seed = 11,
    };

    public static MusicStyle Level { get; } = new()
    {
        BeatsPerMinute = 100, Tonic = 52, Chords = [0, 0, 5, 6, 0, 0, 3, 4], PadBrightness = 1300, Drums = 2, BassPerBeat = 2, Arpeggio = 0.45f, Seed = 12,
    };

    public static MusicStyle Sniper { get; } = new()
    {
        BeatsPerMinute = 70, Tonic = 50, Chords = [0, 5, 0, 4], PadBrightness = 700, Drums = 1, BassPerBeat = 1, Arpeggio = 0.3f, Seed = 13,
    };

    public static MusicStyle Racing { get; } = new()
    {
        BeatsPerMinute = 140, Tonic = 55, Chords = [0, 6, 5, 6, 0, 6, 5, 4], PadBrightness = 1600, Drums = 3, BassPerBeat = 2, Arpeggio = 0.35f, Seed = 14,
    };

    public static SoundRecipe Recipe(string name, MusicStyle style) =>
        new(name, style.Seconds, style.Seed, b => Compose(b, style)) { Loop = true, Peak = 0.75f };

    public static void Compose(SoundBuilder b, MusicStyle style)
    {
        var bar = style.BarSeconds;
        var beat = bar / 4f;
        for (var i = 0; i < style.Chords.Count; i++)
        {
            var start = i * bar;
            var chord = Chord(style, style.Chords[i]);
            // Drums and Arpeggio both draw from b.Random, so changing the order of these calls or
            // the number of hats alters the levels of the notes after them.
            Pad(b, style, start, bar, chord);
            Bass(b, style, start, beat, chord[0] - 12);
            Drums(b, style, start, beat, i);
            Arpeggio(b, style, start, beat, chord);
        }
        // Three quarters of a beat, so the repeats fall between the arpeggio's half-beat notes.
        b.Echo(beat * 0.75f, 0.28f, lowpassHz: 2200);
    }

    /// <summary>MIDI notes of the triad on a scale degree, root first.</summary>
    public static int[] Chord(MusicStyle style, int degree)
    {
        // Steps past 6 wrap to the next octave: with tonic 57, step 7 is 57 + 0 + 12 = 69. Steps
        // must not be negative, or the index would be.
        int Note(int step) => style.Tonic + MinorScale[step % 7] + 12 * (step / 7);
        var notes = new[] { Note(degree), Note(degree + 2), Note(degree + 4) };
        // Raising the third turns the minor chord on degree 4 major, which pulls harder to the
        // tonic: with tonic 57, 64 67 71 becomes 64 68 71.
        if (degree == 4 && style.MajorDominant) notes[1]++;
        return notes;
    }

    /// <summary>
    /// Note 69 is 440 Hz and 12 notes double or halve it, so 57 is 220 Hz.
    /// </summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static void Pad(SoundBuilder b, MusicStyle style, float start, float bar, int[] chord)
    {
        foreach (var note in chord)
        {
            var hz = Hz(note);
            // Each chord rings 0.35 s into the next bar, as long as the next one's attack, so the
            // chords crossfade without a gap.
            b.Tone(start, bar + 0.35f, new ToneVoice(hz, hz, 0.11f, Waveform.Saw)
                { Attack = 0.35f, Release = 0.45f, LowpassHz = style.PadBrightness, DetuneCents = 9, VibratoHz = 0.3f, VibratoDepth = 0.002f });
        }
        var low = Hz(chord[0] - 12);
        b.Tone(start, bar + 0.3f, new ToneVoice(low, low, 0.08f, Waveform.Triangle) { Attack = 0.3f, Release = 0.4f });
    }

    private static void Bass(SoundBuilder b, MusicStyle style, float start, float beat, int root)
    {
        var step = beat / style.BassPerBeat;
        var count = 4 * style.BassPerBeat;
        for (var i = 0; i < count; i++)
        {
            // Root arrives an octave below the chord and drops one more here: 57 becomes 45, then
            // 33, which is 55 Hz. With two notes a beat, the fourth and eighth of the bar jump up
            // an octave.
            var note = root - 12 + (style.BassPerBeat == 2 && i % 4 == 3 ? 12 : 0);
            var hz = Hz(note);
            // Notes on the beat are louder than those between.
            var velocity = i % style.BassPerBeat == 0 ? 0.42f : 0.32f;
            b.Tone(start + i * step, step * 0.92f, new ToneVoice(hz, hz, velocity, Waveform.Saw)
                { Attack = 0.004f, Decay = style.BassPerBeat == 1 ? beat * 0.9f : step * 0.9f, LowpassHz = 420, Release = 0.02f });
            // A second tone at the same pitch keeps the low end full, since the saw is cut above
            // 420 Hz.
            b.Tone(start + i * step, step * 0.92f, new ToneVoice(hz, hz, velocity * 0.8f) { Attack = 0.004f, Decay = step, Release = 0.02f });
        }
    }

    /// <summary>
    /// Drums is a level. 0 is silent; 1 has a kick, a rim and quiet hats; 2 adds kicks and snares
    /// on beats 2 and 4 in place of the rim; 3 puts a kick on each beat and doubles the hats.
    /// </summary>
    private static void Drums(SoundBuilder b, MusicStyle style, float start, float beat, int barIndex)
    {
        if (style.Drums == 0) return;
        Kick(b, start);
        if (style.Drums >= 2)
        {
            Kick(b, start + beat * 2f);
            Kick(b, start + beat * 2.5f, 0.6f);
            Snare(b, start + beat);
            Snare(b, start + beat * 3f);
            // A soft extra snare closes every fourth bar as a small fill.
            if (barIndex % 4 == 3) Snare(b, start + beat * 3.75f, 0.45f);
        }
        else Rim(b, start + beat * 2f);
        if (style.Drums >= 3)
        {
            Kick(b, start + beat);
            Kick(b, start + beat * 3f);
        }
        var hats = style.Drums >= 3 ? 16 : 8;
        for (var i = 0; i < hats; i++)
        {
            var at = start + i * beat * 4f / hats;
            var accent = i % 2 == 0 ? 1f : 0.6f;
            // The last hat but one rings open: with 8 hats it is at 3 beats into the bar, with 16
            // at 3.5.
            var open = style.Drums >= 2 && i == hats - 2;
            Hat(b, at, (style.Drums == 1 ? 0.08f : 0.15f) * accent * b.Random.Range(0.85f, 1f), open);
        }
    }

    private static void Arpeggio(SoundBuilder b, MusicStyle style, float start, float beat, int[] chord)
    {
        if (style.Arpeggio <= 0f) return;
        // Indexes into the triad, where 3 stands for the root an octave higher. Chord 57 60 64
        // plays as 69 72 76 72 69 72 76 81, since the line sits an octave above the pad.
        int[] pattern = [0, 1, 2, 1, 0, 1, 2, 3];
        var step = beat / 2f;
        for (var i = 0; i < 8; i++)
        {
            var index = pattern[i];
            var note = (index == 3 ? chord[0] + 12 : chord[index]) + 12;
            var hz = Hz(note);
            b.Tone(start + i * step, step * 1.6f, new ToneVoice(hz, hz, 0.07f * style.Arpeggio * b.Random.Range(0.8f, 1f), Waveform.Triangle)
                { Attack = 0.005f, Decay = step * 0.7f, LowpassHz = 3200, Release = 0.03f });
        }
    }

    private static void Kick(SoundBuilder b, float at, float level = 1f)
    {
        // The quick drop from 150 to 42 Hz gives the punch; the noise below adds the beater's
        // tick.
        b.Tone(at, 0.35f, new ToneVoice(150, 42, 0.75f * level) { Attack = 0.001f, Decay = 0.11f });
        b.Noise(at, 0.012f, new NoiseVoice(0.2f * level, 0.002f) { HighpassHz = 2500 });
    }

    private static void Snare(SoundBuilder b, float at, float level = 1f)
    {
        b.Noise(at, 0.22f, new NoiseVoice(0.38f * level, 0.055f) { HighpassHz = 900, LowpassHz = 7000 });
        b.Tone(at, 0.12f, new ToneVoice(200, 170, 0.3f * level, Waveform.Triangle) { Decay = 0.035f });
    }

    private static void Rim(SoundBuilder b, float at)
    {
        b.Noise(at, 0.05f, new NoiseVoice(0.22f, 0.01f) { BandHz = 1700, BandDamping = 0.3f });
        b.Tone(at, 0.06f, new ToneVoice(420, 400, 0.12f) { Decay = 0.015f });
    }

    /// <summary>
    /// An open hat differs from a closed one only in its longer duration and decay.
    /// </summary>
    private static void Hat(SoundBuilder b, float at, float level, bool open) =>
        b.Noise(at, open ? 0.25f : 0.05f, new NoiseVoice(level, open ? 0.08f : 0.012f) { HighpassHz = 7000 });
}
