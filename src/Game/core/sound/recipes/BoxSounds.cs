using Engine;

namespace Grimhold;

/// <summary>The box page: a press per box kind (copper a wooden knock, silver a bright chime, golden a rich chord) and one reveal per card quality, rising with it.</summary>
internal static class BoxSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.BoxCopper, 0.45f, 601, b =>
        {
            b.Noise(0, 0.06f, new NoiseVoice(0.8f, 0.02f) { BandHz = 900, BandDamping = 0.3f });
            b.Tone(0, 0.3f, new ToneVoice(220, 180, 0.5f, Waveform.Triangle) { Decay = 0.12f });
            b.Tone(0.12f, 0.3f, new ToneVoice(330, 300, 0.35f, Waveform.Triangle) { Decay = 0.12f });
        }) { Peak = 0.6f },
        new(SoundNames.BoxSilver, 0.6f, 602, b =>
        {
            float[] notes = [987.77f, 1318.5f, 1975.5f];
            for (var i = 0; i < notes.Length; i++)
                b.Tone(i * 0.06f, 0.45f, new ToneVoice(notes[i], notes[i], 0.3f) { Decay = 0.25f, Attack = 0.003f });
        }) { Peak = 0.6f },
        new(SoundNames.BoxGolden, 0.9f, 603, b =>
        {
            float[] chord = [523.25f, 659.25f, 783.99f, 1046.5f];
            for (var i = 0; i < chord.Length; i++)
                b.Tone(i * 0.04f, 0.8f, new ToneVoice(chord[i], chord[i], 0.25f, Waveform.Saw) { Decay = 0.45f, LowpassHz = 3200, DetuneCents = 7 });
            b.Echo(0.12f, 0.3f, 3000);
        }) { Peak = 0.65f },
        Reveal(SoundNames.CardQuality(1), 604, [523.25f, 659.25f], 0.3f),
        Reveal(SoundNames.CardQuality(2), 605, [523.25f, 659.25f, 783.99f], 0.35f),
        Reveal(SoundNames.CardQuality(3), 606, [587.33f, 739.99f, 880f, 1174.66f], 0.4f),
        Reveal(SoundNames.CardQuality(4), 607, [523.25f, 659.25f, 783.99f, 1046.5f, 1318.5f, 1568f], 0.45f),
    ];

    // A card's reveal: a whoosh of the turn, then an arpeggio that grows with the quality.
    private static SoundRecipe Reveal(string name, int seed, float[] notes, float amplitude) =>
        new(name, 0.35f + notes.Length * 0.09f + 0.4f, seed, b =>
        {
            b.Noise(0, 0.18f, new NoiseVoice(0.35f, 0.12f) { BandHz = 2400, BandDamping = 0.5f });
            for (var i = 0; i < notes.Length; i++)
                b.Tone(0.12f + i * 0.08f, 0.45f, new ToneVoice(notes[i], notes[i], amplitude, Waveform.Triangle) { Decay = 0.25f, Attack = 0.004f });
            if (notes.Length >= 4) b.Echo(0.1f, 0.25f, 3200);
        }) { Peak = 0.6f };
}
