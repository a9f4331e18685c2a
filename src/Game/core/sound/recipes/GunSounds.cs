/*
 * Builds the recipes for gunshots, reloads and weapon handling. Kind turns a gun kind and a
 * GunVoice into a shot, scaling the kind's base frequencies by the voice's pitch and its times by
 * the voice's length; most kinds pass the scaled values to Shot, and grenade launchers write their
 * own layers. Recipes lists the neutral kind shots and the handling sounds first, then one shot
 * for each entry of GunVoices.All. Reloads are timelines assembled from Click, Clunk and Slide.
 */
using Engine;

namespace Grimhold;

/// <summary>Gunshots by gun kind, reloads and weapon handling.</summary>
internal static class GunSounds
{
    /// <summary>
    /// Weight 0.5 gives Pitch 1.25 - 0.25 = 1 and Length 0.8 + 0.2 = 1, so the base numbers in Kind
    /// pass through unchanged.
    /// </summary>
    static readonly GunVoice Neutral = new("", GunKind.Rifle, 0.5f);

    /// <summary>
    /// A gun's seed is 120 plus its place in GunVoices.All, so inserting or moving an entry there
    /// changes the seed of the guns after it. Append new guns to leave existing seeds alone.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes => KindRecipes.Concat(
        GunVoices.All.Select((voice, i) => Kind(SoundNames.Gunshot(voice.GunName), voice.Kind, 120 + i, voice)));

    static IEnumerable<SoundRecipe> KindRecipes =>
    [
        Kind(SoundNames.GunRifle, GunKind.Rifle, 101, Neutral),
        Kind(SoundNames.GunPistol, GunKind.Pistol, 102, Neutral),
        Kind(SoundNames.GunShotgun, GunKind.Shotgun, 103, Neutral),
        Kind(SoundNames.GunSniper, GunKind.Sniper, 104, Neutral),
        Kind(SoundNames.GunGrenadeLauncher, GunKind.GrenadeLauncher, 105, Neutral),
        new(SoundNames.ReloadRifle, 2f, 111, b =>
        {
            // Times are seconds from the start. A Click and a Clunk at the same moment make one
            // heavy contact, and a Slide ends just before the click that stops it: here 1.35 +
            // 0.15 = 1.5 s, then the click at 1.55 s.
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
            // The slide runs straight into its stop: 0.1 + 0.12 = 0.22 s, exactly when the click
            // and clunk sound.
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
            // A soft rustle of cloth-like noise fills the 0.25 s before the metal click.
            b.Noise(0, 0.25f, new NoiseVoice(0.35f, 0.08f) { Attack = 0.05f, BandHz = 900, BandDamping = 0.8f });
            Click(b, 0.25f, 2600, 1f);
            Clunk(b, 0.27f);
        }),
        new(SoundNames.EmptyClick, 0.12f, 118, b => Click(b, 0.005f, 3000, 1f)),
    ];

    /// <summary>A kind's shot in the given voice; the neutral voice (weight 0.5) is the kind's own sound.</summary>
    private static SoundRecipe Kind(string name, GunKind kind, int seed, GunVoice voice)
    {
        // Factors relative to the neutral voice. LEWIS, weight 1, gets p = 0.75 and l = 1.2, so
        // its rifle shot lasts 0.6 s with the crack's high-pass at 1200 Hz; VECTOR, weight 0.05,
        // gets 1.225 and 0.82, so 0.41 s and 1960 Hz.
        float p = voice.Pitch / Neutral.Pitch, l = voice.Length / Neutral.Length;
        return kind switch
        {
            GunKind.Rifle => new(name, 0.5f * l, seed, b => Shot(b, crackHp: 1600 * p, crack: 1f, bodyFrom: 3200 * p, bodyTo: 380 * p,
                bodyDecay: 0.06f * l, thumpFrom: 140 * p, thumpDecay: 0.04f * l, tail: 0.25f * l, tailDecay: 0.12f * l)),
            GunKind.Pistol => new(name, 0.35f * l, seed, b => Shot(b, crackHp: 2200 * p, crack: 0.9f, bodyFrom: 4200 * p, bodyTo: 600 * p,
                bodyDecay: 0.035f * l, thumpFrom: 190 * p, thumpDecay: 0.028f * l, tail: 0.15f * l, tailDecay: 0.07f * l)),
            GunKind.Shotgun => new(name, 0.9f * l, seed, b => Shot(b, crackHp: 800 * p, crack: 0.9f, bodyFrom: 2600 * p, bodyTo: 200 * p,
                bodyDecay: 0.12f * l, thumpFrom: 110 * p, thumpDecay: 0.09f * l, tail: 0.35f * l, tailDecay: 0.25f * l)),
            GunKind.Sniper => new(name, 1.6f * l, seed, b =>
            {
                Shot(b, crackHp: 2600 * p, crack: 1f, bodyFrom: 5200 * p, bodyTo: 300 * p, bodyDecay: 0.08f * l,
                    thumpFrom: 120 * p, thumpDecay: 0.07f * l, tail: 0.3f * l, tailDecay: 0.4f * l);
                // A distinct slap after the shot, which scales with the voice too: AWP has l =
                // 1.12 and p = 0.85, so 0.258 s and 1020 Hz.
                b.Echo(0.23f * l, 0.35f, lowpassHz: 1200 * p);
            }),
            _ => new(name, 0.5f * l, seed, b =>
            {
                // The default arm serves the grenade launcher and any kind without its own arm. A
                // falling tone leads instead of a crack, which makes a hollow thump.
                b.Tone(0, 0.22f * l, new ToneVoice(230 * p, 70 * p, 1f) { Decay = 0.05f * l });
                b.Noise(0, 0.2f * l, new NoiseVoice(0.6f, 0.05f * l) { LowpassHz = 1200 * p });
                b.Noise(0, 0.02f, new NoiseVoice(0.3f, 0.004f) { HighpassHz = 3000 * p });
                b.Noise(0.03f, 0.45f * l, new NoiseVoice(0.12f, 0.12f * l) { LowpassHz = 500 * p });
            }),
        };
    }

    /// <summary>
    /// Four layers: a very short high crack, a body whose low-pass closes from bodyFrom to bodyTo,
    /// a falling low thump, and a quiet tail.
    /// </summary>
    private static void Shot(SoundBuilder b, float crackHp, float crack, float bodyFrom, float bodyTo, float bodyDecay,
        float thumpFrom, float thumpDecay, float tail, float tailDecay)
    {
        var length = b.Seconds;
        b.Noise(0, 0.05f, new NoiseVoice(crack, 0.01f) { HighpassHz = crackHp });
        // The body stops at 0.4 s, or at the recipe's end if that is sooner, as with P99's pistol
        // shot of 0.35 * 0.86 = 0.301 s.
        b.Noise(0, MathF.Min(length, 0.4f), new NoiseVoice(0.85f, bodyDecay) { LowpassHz = bodyFrom, LowpassEndHz = bodyTo });
        b.Tone(0, 0.2f, new ToneVoice(thumpFrom, thumpFrom * 0.32f, 0.9f) { Decay = thumpDecay, Attack = 0.001f });
        // The tail starts at 0.02 s and fills what is left, so the recipe must be longer than 0.02
        // s.
        b.Noise(0.02f, length - 0.02f, new NoiseVoice(tail, tailDecay) { Attack = 0.01f, LowpassHz = 900 });
    }

    /// <summary>A metal part snapping into place: a ringing band of noise and two inharmonic partials.</summary>
    private static void Click(SoundBuilder b, float at, float hz, float amplitude)
    {
        // The noise carries the snap; the tones at 0.5 and 1.38 times hz are much quieter. At 2600
        // Hz they lie at 1300 and 3588 Hz.
        b.Noise(at, 0.04f, new NoiseVoice(amplitude, 0.005f) { BandHz = hz, BandDamping = 0.25f });
        b.Tone(at, 0.12f, new ToneVoice(hz * 0.5f, hz * 0.5f, amplitude * 0.12f) { Decay = 0.025f });
        b.Tone(at, 0.08f, new ToneVoice(hz * 1.38f, hz * 1.38f, amplitude * 0.06f) { Decay = 0.015f });
    }

    /// <summary>
    /// The dull weight under a click. Pitch and level are fixed, so callers choose only its time.
    /// </summary>
    private static void Clunk(SoundBuilder b, float at)
    {
        b.Tone(at, 0.1f, new ToneVoice(160, 90, 0.35f) { Decay = 0.025f });
        b.Noise(at, 0.06f, new NoiseVoice(0.25f, 0.015f) { LowpassHz = 900 });
    }

    /// <summary>
    /// The noise swells over the first 30% of its length, so it reads as a part being drawn along
    /// rather than struck.
    /// </summary>
    private static void Slide(SoundBuilder b, float at, float seconds, float hz) =>
        b.Noise(at, seconds, new NoiseVoice(0.3f, seconds) { Attack = seconds * 0.3f, BandHz = hz, BandDamping = 0.6f, HighpassHz = 400 });
}
