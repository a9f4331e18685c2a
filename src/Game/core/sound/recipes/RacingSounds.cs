/*
 * Builds the racing mode's sounds from short layers of tones and noise, one recipe per name in
 * SoundNames. SoundLibrary joins these recipes to the rest and registers them. The build callbacks
 * add their layers at offsets in seconds from the start of the clip, and the scattered debris and
 * sparks draw their timing from the builder's own random source.
 */
using Engine;

namespace Grimhold;

/// <summary>The car of the racing mode: its engine, crashes into roadblocks, landings and the electric discharge.</summary>
internal static class RacingSounds
{
    /// <summary>
    /// Each read creates new recipe objects, so a caller that needs the same instances twice must
    /// keep the sequence.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.RacingEngine, 2f, 401, b =>
        {
            // A steady four-stroke burble: a low saw with a firing-rate wobble. Two voices fade across each other,
            // each wrapping past the end, so the loop has no seam.
            for (var k = 0; k < 2; k++)
            {
                // The voices start at 0 s and 1 s in a 2 s loop. The second runs to 3 s, so its
                // fade-out lies over the first one's fade-in at 0 to 1 s. Length, attack, release
                // and this offset must change together.
                var at = k * 1f;
                // 58, 116 and 25 Hz all complete whole cycles in the one-second offset, which
                // keeps the overlapping voices in step.
                b.Tone(at, 2f, new ToneVoice(58, 58, 0.55f, Waveform.Saw) { Attack = 1f, Release = 1f, LowpassHz = 420, VibratoHz = 25, VibratoDepth = 0.04f });
                b.Tone(at, 2f, new ToneVoice(116, 116, 0.2f, Waveform.Square) { Attack = 1f, Release = 1f, LowpassHz = 600, VibratoHz = 25, VibratoDepth = 0.03f });
                b.Noise(at, 2f, new NoiseVoice(0.12f, float.PositiveInfinity) { Attack = 1f, Release = 1f, LowpassHz = 300 });
            }
        }) { Loop = true, Peak = 0.45f },
        new(SoundNames.RacingCrash, 0.9f, 402, b =>
        {
            b.Noise(0, 0.05f, new NoiseVoice(1f, 0.01f) { HighpassHz = 1500 });
            b.Noise(0, 0.5f, new NoiseVoice(0.8f, 0.12f) { BandHz = 700, BandDamping = 0.4f });
            b.Tone(0, 0.3f, new ToneVoice(110, 45, 0.9f) { Decay = 0.08f });
            for (var i = 0; i < 8; i++)
            {
                // The latest piece of debris starts near 0.5 s and lasts 0.06 s, so it ends by
                // 0.56 s, inside the 0.9 s clip. Each pass draws start, level, then band; an extra
                // draw shifts the later pieces.
                var at = b.Random.Range(0.03f, 0.5f);
                b.Noise(at, 0.06f, new NoiseVoice(b.Random.Range(0.15f, 0.4f), 0.015f) { BandHz = b.Random.Range(1200, 2600), BandDamping = 0.3f });
            }
        }),
        new(SoundNames.RacingCrashMetal, 1.1f, 403, b =>
        {
            b.Noise(0, 0.04f, new NoiseVoice(1f, 0.008f) { HighpassHz = 2500 });
            // The two ringing tones are about 2.7 times apart, not a whole multiple, so they clang
            // instead of forming a note.
            b.Tone(0, 0.9f, new ToneVoice(420, 380, 0.35f, Waveform.Triangle) { Decay = 0.25f });
            b.Tone(0, 0.9f, new ToneVoice(1130, 1090, 0.2f) { Decay = 0.18f });
            b.Noise(0, 0.6f, new NoiseVoice(0.6f, 0.15f) { LowpassHz = 1800 });
            b.Tone(0, 0.25f, new ToneVoice(90, 40, 0.8f) { Decay = 0.06f });
        }),
        new(SoundNames.RacingLanding, 0.6f, 404, b =>
        {
            b.Tone(0, 0.35f, new ToneVoice(75, 35, 1f) { Decay = 0.1f });
            b.Noise(0, 0.4f, new NoiseVoice(0.7f, 0.09f) { LowpassHz = 900 });
            b.Noise(0.02f, 0.15f, new NoiseVoice(0.3f, 0.03f) { BandHz = 2200, BandDamping = 0.3f });
        }),
        new(SoundNames.RacingElectric, 1.6f, 405, b =>
        {
            // Crackling arcs over a mains hum.
            b.Tone(0, 1.5f, new ToneVoice(100, 100, 0.3f, Waveform.Square) { Attack = 0.02f, Decay = 0.8f, LowpassHz = 1500 });
            for (var i = 0; i < 40; i++)
            {
                // Forty sparks over 1.4 s average about 29 a second and may overlap; the last ends
                // by 1.43 s, before the hum stops at 1.5 s.
                var at = b.Random.Range(0f, 1.4f);
                b.Noise(at, 0.03f, new NoiseVoice(b.Random.Range(0.3f, 0.8f), 0.006f) { HighpassHz = 2500 });
            }
            b.Tone(0, 0.5f, new ToneVoice(2200, 600, 0.25f, Waveform.Saw) { Decay = 0.2f, LowpassHz = 4000 });
        }),
    ];
}
