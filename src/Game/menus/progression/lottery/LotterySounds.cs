using Engine;

namespace Grimhold;

/// <summary>The lottery reel's sounds: the ratchet that loops while it spins and the chime of the stop.</summary>
internal static class LotterySounds
{
    public const string Spin = "LotterySpin";
    public const string Stop = "LotteryStop";

    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(Spin, 0.48f, 611, b =>
        {
            // Six ratchet clicks with a faint hum under them; the loop repeats them seamlessly.
            for (var i = 0; i < 6; i++)
            {
                var at = i * 0.08f;
                b.Noise(at, 0.025f, new NoiseVoice(0.8f, 0.006f) { BandHz = 3200, BandDamping = 0.3f });
                b.Tone(at, 0.04f, new ToneVoice(1900, 1500, 0.25f) { Decay = 0.015f });
            }
            b.Tone(0f, 0.48f, new ToneVoice(220, 220, 0.05f, Waveform.Triangle));
        }) { Loop = true, Peak = 0.5f },
        new(Stop, 1.1f, 612, b =>
        {
            b.Noise(0f, 0.05f, new NoiseVoice(0.9f, 0.01f) { BandHz = 1800, BandDamping = 0.3f });
            float[] notes = [1046.5f, 1318.5f, 1568f];
            for (var i = 0; i < notes.Length; i++)
                b.Tone(0.04f + i * 0.07f, 0.9f, new ToneVoice(notes[i], notes[i], 0.3f, Waveform.Triangle) { Decay = 0.35f, Attack = 0.004f });
            b.Echo(0.11f, 0.3f, 4000);
        }) { Peak = 0.6f },
    ];
}
