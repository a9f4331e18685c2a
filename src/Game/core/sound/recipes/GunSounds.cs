using Engine;

namespace Grimhold;

/// <summary>Gunshots by gun kind, reloads and weapon handling.</summary>
internal static class GunSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.GunRifle, 0.5f, 101, b => Shot(b, crackHp: 1600, crack: 1f, bodyFrom: 3200, bodyTo: 380, bodyDecay: 0.06f,
            thumpFrom: 140, thumpDecay: 0.04f, tail: 0.25f, tailDecay: 0.12f)),
        new(SoundNames.GunPistol, 0.35f, 102, b => Shot(b, crackHp: 2200, crack: 0.9f, bodyFrom: 4200, bodyTo: 600, bodyDecay: 0.035f,
            thumpFrom: 190, thumpDecay: 0.028f, tail: 0.15f, tailDecay: 0.07f)),
        new(SoundNames.GunShotgun, 0.9f, 103, b => Shot(b, crackHp: 800, crack: 0.9f, bodyFrom: 2600, bodyTo: 200, bodyDecay: 0.12f,
            thumpFrom: 110, thumpDecay: 0.09f, tail: 0.35f, tailDecay: 0.25f)),
        new(SoundNames.GunSniper, 1.6f, 104, b =>
        {
            Shot(b, crackHp: 2600, crack: 1f, bodyFrom: 5200, bodyTo: 300, bodyDecay: 0.08f,
                thumpFrom: 120, thumpDecay: 0.07f, tail: 0.3f, tailDecay: 0.4f);
            b.Echo(0.23f, 0.35f, lowpassHz: 1200);
        }),
        new(SoundNames.GunGrenadeLauncher, 0.5f, 105, b =>
        {
            b.Tone(0, 0.22f, new ToneVoice(230, 70, 1f) { Decay = 0.05f });
            b.Noise(0, 0.2f, new NoiseVoice(0.6f, 0.05f) { LowpassHz = 1200 });
            b.Noise(0, 0.02f, new NoiseVoice(0.3f, 0.004f) { HighpassHz = 3000 });
            b.Noise(0.03f, 0.45f, new NoiseVoice(0.12f, 0.12f) { LowpassHz = 500 });
        }),
        new(SoundNames.ReloadRifle, 2f, 111, b =>
        {
            Click(b, 0.15f, 1800, 0.7f);
            Slide(b, 0.25f, 0.2f, 900);
            Click(b, 0.9f, 2600, 0.9f);
            Clunk(b, 0.9f);
            Slide(b, 1.35f, 0.15f, 1400);
            Click(b, 1.55f, 3200, 1f);
        }),
        new(SoundNames.ReloadPistol, 1.4f, 112, b =>
        {
            Click(b, 0.1f, 2200, 0.6f);
            Click(b, 0.7f, 2800, 0.9f);
            Clunk(b, 0.7f);
            Slide(b, 0.95f, 0.1f, 1600);
            Click(b, 1.07f, 3400, 1f);
        }),
        new(SoundNames.ReloadShotgun, 1.2f, 113, b =>
        {
            Slide(b, 0.1f, 0.12f, 1000);
            Click(b, 0.22f, 2000, 0.9f);
            Clunk(b, 0.22f);
            Slide(b, 0.6f, 0.1f, 1300);
            Click(b, 0.72f, 2600, 1f);
        }),
        new(SoundNames.ReloadSniper, 2.4f, 114, b =>
        {
            Click(b, 0.2f, 2400, 0.7f);
            Slide(b, 0.3f, 0.18f, 1100);
            Click(b, 0.9f, 2000, 0.6f);
            Click(b, 1.5f, 2700, 0.9f);
            Clunk(b, 1.5f);
            Slide(b, 1.8f, 0.15f, 1300);
            Click(b, 2.05f, 3300, 1f);
        }),
        new(SoundNames.ReloadGrenadeLauncher, 1.6f, 115, b =>
        {
            Clunk(b, 0.15f);
            Click(b, 0.15f, 1500, 0.8f);
            Clunk(b, 0.85f);
            Click(b, 1.2f, 2300, 1f);
        }),
        new(SoundNames.AddBullet, 0.3f, 116, b =>
        {
            Click(b, 0.02f, 2400, 0.9f);
            Clunk(b, 0.05f);
        }),
        new(SoundNames.ChangeWeapon, 0.45f, 117, b =>
        {
            b.Noise(0, 0.25f, new NoiseVoice(0.35f, 0.08f) { Attack = 0.05f, BandHz = 900, BandDamping = 0.8f });
            Click(b, 0.25f, 2600, 1f);
            Clunk(b, 0.27f);
        }),
        new(SoundNames.EmptyClick, 0.12f, 118, b => Click(b, 0.005f, 3000, 1f)),
    ];

    private static void Shot(SoundBuilder b, float crackHp, float crack, float bodyFrom, float bodyTo, float bodyDecay,
        float thumpFrom, float thumpDecay, float tail, float tailDecay)
    {
        var length = b.Seconds;
        b.Noise(0, 0.05f, new NoiseVoice(crack, 0.01f) { HighpassHz = crackHp });
        b.Noise(0, MathF.Min(length, 0.4f), new NoiseVoice(0.85f, bodyDecay) { LowpassHz = bodyFrom, LowpassEndHz = bodyTo });
        b.Tone(0, 0.2f, new ToneVoice(thumpFrom, thumpFrom * 0.32f, 0.9f) { Decay = thumpDecay, Attack = 0.001f });
        b.Noise(0.02f, length - 0.02f, new NoiseVoice(tail, tailDecay) { Attack = 0.01f, LowpassHz = 900 });
    }

    /// <summary>A metal part snapping into place: a ringing band of noise and two inharmonic partials.</summary>
    private static void Click(SoundBuilder b, float at, float hz, float amplitude)
    {
        b.Noise(at, 0.04f, new NoiseVoice(amplitude, 0.005f) { BandHz = hz, BandDamping = 0.25f });
        b.Tone(at, 0.12f, new ToneVoice(hz * 0.5f, hz * 0.5f, amplitude * 0.12f) { Decay = 0.025f });
        b.Tone(at, 0.08f, new ToneVoice(hz * 1.38f, hz * 1.38f, amplitude * 0.06f) { Decay = 0.015f });
    }

    private static void Clunk(SoundBuilder b, float at)
    {
        b.Tone(at, 0.1f, new ToneVoice(160, 90, 0.35f) { Decay = 0.025f });
        b.Noise(at, 0.06f, new NoiseVoice(0.25f, 0.015f) { LowpassHz = 900 });
    }

    private static void Slide(SoundBuilder b, float at, float seconds, float hz) =>
        b.Noise(at, seconds, new NoiseVoice(0.3f, seconds) { Attack = seconds * 0.3f, BandHz = hz, BandDamping = 0.6f, HighpassHz = 400 });
}
