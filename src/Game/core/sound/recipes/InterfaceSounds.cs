/*
 * Builds the recipes for button blips, item sounds and the jingles for results. Single notes are
 * written straight into the builder, while Blip and Fanfare serve the sounds that share a shape.
 * Rising figures mark good outcomes and falling ones mark cancel and defeat. Each recipe sets its
 * own Peak.
 */
using Engine;

namespace Grimhold;

/// <summary>Button sounds, pick-ups and the small jingles of menus and results.</summary>
internal static class InterfaceSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.ButtonConfirm, 0.2f, 401, b =>
        {
            // Two notes a fifth apart, rising; the cancel sound falls by the same interval. The
            // second starts at 0.055 s and ends at 0.175 s, inside the 0.2 s recipe.
            Blip(b, 0f, 880, 0.05f, 0.6f);
            Blip(b, 0.055f, 1318.5f, 0.07f, 0.6f);
        }) { Peak = 0.6f },
        new(SoundNames.ButtonCancel, 0.24f, 402, b =>
        {
            Blip(b, 0f, 659.3f, 0.06f, 0.6f);
            Blip(b, 0.065f, 440, 0.09f, 0.6f);
        }) { Peak = 0.6f },
        new(SoundNames.PickUp, 0.45f, 403, b =>
        {
            float[] notes = [783.99f, 987.77f, 1174.66f, 1567.98f];
            for (var i = 0; i < notes.Length; i++)
                b.Tone(i * 0.055f, 0.2f, new ToneVoice(notes[i], notes[i], 0.35f, Waveform.Square) { Decay = 0.07f, LowpassHz = 3500 });
            b.Echo(0.09f, 0.25f, 3000);
        }) { Peak = 0.6f },
        new(SoundNames.Equip, 0.35f, 404, b =>
        {
            b.Noise(0, 0.04f, new NoiseVoice(0.9f, 0.006f) { BandHz = 2200, BandDamping = 0.25f });
            b.Tone(0, 0.25f, new ToneVoice(1400, 1400, 0.2f) { Decay = 0.05f });
            b.Tone(0.01f, 0.15f, new ToneVoice(140, 90, 0.6f) { Decay = 0.03f });
        }) { Peak = 0.7f },
        new(SoundNames.Upgrade, 0.9f, 405, b =>
        {
            // The sweep climbs two octaves, and its top note, 1568 Hz, is where the sparkles below
            // begin.
            b.Tone(0, 0.6f, new ToneVoice(392, 1568, 0.35f, Waveform.Triangle) { Attack = 0.02f, VibratoHz = 11, VibratoDepth = 0.015f, Release = 0.1f });
            for (var i = 0; i < 6; i++)
            {
                // The exponent is i / 6, so each sparkle is a whole tone above the last: i = 0
                // gives 1568 Hz, i = 3 about 2217 Hz, i = 5 about 2794 Hz.
                var hz = 1568f * MathF.Pow(2f, i / 12f * 2f);
                b.Tone(0.35f + i * 0.06f, 0.4f, new ToneVoice(hz, hz, 0.18f) { Decay = 0.12f });
            }
        }) { Peak = 0.6f },
        new(SoundNames.MissionComplete, 1.2f, 406, b => Fanfare(b, [523.25f, 659.25f, 783.99f], 1046.5f)) { Peak = 0.6f },
        new(SoundNames.Victory, 2f, 407, b => Fanfare(b, [392f, 523.25f, 659.25f, 783.99f], 1046.5f)) { Peak = 0.65f },
        new(SoundNames.Defeat, 2f, 408, b =>
        {
            float[] notes = [440f, 415.3f, 392f, 349.23f];
            // Notes start 0.32 s apart and overlap by 0.08 s. The fourth is held for 1 s, ending
            // at 1.96 s of 2, and sags by 3%.
            for (var i = 0; i < notes.Length; i++)
                b.Tone(i * 0.32f, i == 3 ? 1f : 0.4f, new ToneVoice(notes[i], notes[i] * (i == 3 ? 0.97f : 1f), 0.4f, Waveform.Saw)
                    { Attack = 0.03f, Decay = 0.5f, LowpassHz = 1400, DetuneCents = 10, Release = 0.2f });
        }) { Peak = 0.6f },
        new(SoundNames.SniperKill, 1.3f, 409, b =>
        {
            // The upper tones are about 2.76 and 5.4 times the lowest. Such uneven ratios ring
            // like struck metal, and the higher ones fade sooner.
            b.Tone(0, 1.25f, new ToneVoice(1046.5f, 1046.5f, 0.5f) { Decay = 0.35f });
            b.Tone(0, 0.8f, new ToneVoice(2888f, 2888f, 0.18f) { Decay = 0.15f });
            b.Tone(0, 0.5f, new ToneVoice(5650f, 5650f, 0.08f) { Decay = 0.07f });
        }) { Peak = 0.6f },
    ];

    /// <summary>
    /// The main note gets 0.05 s beyond its decay time so that it can fade; a faint octave above
    /// adds brightness and dies twice as fast.
    /// </summary>
    private static void Blip(SoundBuilder b, float at, float hz, float seconds, float amplitude)
    {
        b.Tone(at, seconds + 0.05f, new ToneVoice(hz, hz, amplitude, Waveform.Triangle) { Decay = seconds, Attack = 0.003f });
        b.Tone(at, seconds, new ToneVoice(hz * 2f, hz * 2f, amplitude * 0.15f) { Decay = seconds * 0.5f });
    }

    /// <summary>
    /// Plays the steps one after another, then holds a chord of the last three steps and top. Fewer
    /// than three steps would make the range below throw.
    /// </summary>
    private static void Fanfare(SoundBuilder b, float[] steps, float top)
    {
        for (var i = 0; i < steps.Length; i++)
            b.Tone(i * 0.12f, 0.25f, new ToneVoice(steps[i], steps[i], 0.35f, Waveform.Saw) { Decay = 0.12f, LowpassHz = 3000, DetuneCents = 8 });
        var at = steps.Length * 0.12f;
        // The chord lasts until 0.02 s before the end. With three steps in 1.2 s it starts at 0.36
        // s and holds for 0.82 s, so the recipe must be longer than its run of steps.
        var hold = b.Seconds - at - 0.02f;
        foreach (var hz in steps[^3..].Append(top))
            b.Tone(at, hold, new ToneVoice(hz, hz, 0.22f, Waveform.Saw) { Attack = 0.01f, Decay = hold * 0.6f, LowpassHz = 2600, DetuneCents = 9, Release = 0.2f });
    }
}
