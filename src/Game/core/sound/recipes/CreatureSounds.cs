/*
 * Builds the recipes for zombie voices, a looping heartbeat and two footsteps out of layered tones
 * and noise. Each recipe holds a name, a length in seconds, a seed and a callback that writes the
 * layers into a SoundBuilder. Groan and Snarl shape whole sounds around Voice, the shared throat
 * tone, while shout, death and hurt call Voice directly and add their own breath noise. Layer
 * times must fit the recipe's length.
 */
using Engine;

namespace Grimhold;

/// <summary>Zombie voices, the heartbeat and footsteps.</summary>
internal static class CreatureSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.ZombieGroan1, 1.6f, 301, b => Groan(b, 82, 0.86f)),
        new(SoundNames.ZombieGroan2, 1.9f, 302, b => Groan(b, 70, 0.8f)),
        new(SoundNames.ZombieGroan3, 1.4f, 303, b => Groan(b, 96, 0.9f)),
        new(SoundNames.ZombieAttack, 0.75f, 311, b => Snarl(b, 120, 210)),
        new(SoundNames.ZombieAttack2, 0.8f, 312, b => Snarl(b, 105, 180)),
        new(SoundNames.ZombieShout, 1.2f, 313, b =>
        {
            Voice(b, 0, 1.1f, 150, 230, 0.8f, roughness: 0.06f, lowpass: 2600);
            b.Noise(0, 1.1f, new NoiseVoice(0.35f, 0.5f) { Attack = 0.1f, BandHz = 1400, BandDamping = 0.45f });
        }),
        new(SoundNames.ZombieDeath, 1.5f, 321, b =>
        {
            Voice(b, 0, 1.4f, 115, 52, 0.8f, roughness: 0.05f, lowpass: 1300);
            b.Noise(0.05f, 1.3f, new NoiseVoice(0.25f, 0.5f) { Attack = 0.2f, BandHz = 600, BandDamping = 0.5f });
            // The body hits the ground: a low tone and a dull noise start together at 1.1 s, while
            // the voice is still dying away.
            b.Tone(1.1f, 0.3f, new ToneVoice(90, 50, 0.5f) { Decay = 0.06f });
            b.Noise(1.1f, 0.3f, new NoiseVoice(0.35f, 0.06f) { LowpassHz = 600 });
        }),
        new(SoundNames.ZombieHurt, 0.45f, 322, b =>
        {
            Voice(b, 0, 0.4f, 135, 100, 0.8f, roughness: 0.05f, lowpass: 1800);
            b.Noise(0, 0.35f, new NoiseVoice(0.3f, 0.1f) { BandHz = 900, BandDamping = 0.5f });
        }),
        new(SoundNames.Heartbeat, 0.9f, 331, b =>
        {
            // Two beats, the second higher and softer. The last ends at 0.27 + 0.22 = 0.49 s, and
            // the rest of the 0.9 s loop is the pause, which makes about 67 heartbeats a minute.
            Thump(b, 0f, 62, 1f);
            Thump(b, 0.27f, 72, 0.75f);
        }) { Loop = true },
        new(SoundNames.Footstep1, 0.2f, 341, b => Step(b, 1100)),
        new(SoundNames.Footstep2, 0.2f, 342, b => Step(b, 850)),
    ];

    /// <summary>
    /// The pitch slides from pitch to pitch * fall over almost the whole recipe: 82 Hz with 0.86
    /// ends near 70.5 Hz.
    /// </summary>
    private static void Groan(SoundBuilder b, float pitch, float fall)
    {
        var length = b.Seconds - 0.05f;
        Voice(b, 0, length, pitch, pitch * fall, 0.75f, roughness: 0.04f, lowpass: 900);
        // 2.01 rather than 2 keeps this layer slightly off the voice's octave, so the two drift
        // against each other instead of fusing.
        b.Tone(0, length, new ToneVoice(pitch * 2.01f, pitch * 2.01f * fall, 0.2f, Waveform.Saw)
            { Attack = 0.35f, Decay = length, LowpassHz = 1400, VibratoHz = 4.5f, VibratoDepth = 0.03f });
        b.Noise(0, length, new NoiseVoice(0.25f, length) { Attack = 0.3f, BandHz = 650, BandDamping = 0.4f });
    }

    private static void Snarl(SoundBuilder b, float from, float to)
    {
        // The first voice rises and the second, starting 0.05 s before it ends, falls back below
        // the start: 120 to 210, then 210 to 108 Hz. The short hiss at 0.3 s covers the join.
        Voice(b, 0, 0.4f, from, to, 0.8f, roughness: 0.07f, lowpass: 2500);
        Voice(b, 0.35f, 0.35f, to, from * 0.9f, 0.6f, roughness: 0.07f, lowpass: 2000);
        b.Noise(0, 0.6f, new NoiseVoice(0.45f, 0.25f) { Attack = 0.03f, BandHz = 1300, BandDamping = 0.4f });
        b.Noise(0.3f, 0.15f, new NoiseVoice(0.3f, 0.05f) { HighpassHz = 1500, Attack = 0.04f });
    }

    /// <summary>A throat: a buzzing saw with a fast wobble for roughness, muffled by a low-pass.</summary>
    private static void Voice(SoundBuilder b, float at, float seconds, float from, float to, float amplitude, float roughness, float lowpass)
    {
        // The attack is a quarter of the length but at most 0.2 s, so short cries still speak
        // quickly: 0.35 s gives 0.0875 s, 1.55 s gives 0.2 s.
        b.Tone(at, seconds, new ToneVoice(from, to, amplitude, Waveform.Saw)
            { Attack = MathF.Min(0.2f, seconds * 0.25f), Decay = seconds * 0.8f, LowpassHz = lowpass, VibratoHz = 29, VibratoDepth = roughness, DetuneCents = 14 });
    }

    private static void Thump(SoundBuilder b, float at, float hz, float amplitude)
    {
        b.Tone(at, 0.22f, new ToneVoice(hz, hz * 0.7f, amplitude) { Attack = 0.006f, Decay = 0.05f });
        b.Noise(at, 0.12f, new NoiseVoice(amplitude * 0.25f, 0.03f) { LowpassHz = 160 });
    }

    private static void Step(SoundBuilder b, float lowpass)
    {
        // The low-pass closes to 45% during the step, 1100 to 495 Hz, so a scuff turns into a dull
        // thud.
        b.Noise(0, 0.15f, new NoiseVoice(0.8f, 0.025f) { LowpassHz = lowpass, LowpassEndHz = lowpass * 0.45f });
        b.Noise(0, 0.012f, new NoiseVoice(0.3f, 0.002f) { HighpassHz = 2200 });
        b.Tone(0, 0.07f, new ToneVoice(95, 60, 0.4f) { Decay = 0.015f });
    }
}
