using Engine;

namespace Grimhold;

/// <summary>The combat props' sounds: the armed mine's beep, the lure's siren and the turret's shot.</summary>
internal static class PropSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        // One beep in a second of silence: looped, it ticks like an armed charge.
        new(SoundNames.PropBeep, 1f, 501, b =>
        {
            b.Tone(0, 0.09f, new ToneVoice(2100, 2100, 0.35f, Waveform.Square) { Decay = 0.05f, LowpassHz = 4000 });
        }) { Loop = true, Peak = 0.45f },
        // A wailing rise and fall that loops seamlessly: loud enough to explain why the zombies turn.
        new(SoundNames.LureSiren, 1.6f, 502, b =>
        {
            b.Tone(0, 0.8f, new ToneVoice(520, 980, 0.4f, Waveform.Saw) { Attack = 0.01f, LowpassHz = 2400, Release = 0.02f });
            b.Tone(0.8f, 0.8f, new ToneVoice(980, 520, 0.4f, Waveform.Saw) { Attack = 0.01f, LowpassHz = 2400, Release = 0.02f });
        }) { Loop = true, Peak = 0.5f },
        new(SoundNames.TurretShot, 0.18f, 503, b =>
        {
            b.Noise(0, 0.012f, new NoiseVoice(1f, 0.003f) { HighpassHz = 2500 });
            b.Noise(0, 0.16f, new NoiseVoice(0.8f, 0.03f) { LowpassHz = 2600, LowpassEndHz = 500 });
            b.Tone(0, 0.08f, new ToneVoice(190, 70, 0.6f) { Decay = 0.02f });
        }) { Peak = 0.55f },
    ];
}
