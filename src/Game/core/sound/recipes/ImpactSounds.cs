/*
 * Builds the recipes for explosions, bullet hits, the player's hurt sound and a looping wind. The
 * hits stack a brief high snap, a band or low noise and a falling tone in differing proportions.
 * The three explosions share one routine, driven by a size and by the recipe's own length. The
 * wind draws its gusts' bands from the builder's random source.
 */
using Engine;

namespace Grimhold;

/// <summary>Explosions, bullet hits and the wind under a level.</summary>
internal static class ImpactSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.ExplosionGrenade, 2f, 201, b => Explosion(b, size: 0.8f)),
        new(SoundNames.ExplosionBomb, 1.8f, 202, b => Explosion(b, size: 0.7f)),
        new(SoundNames.ExplosionLarge, 2.8f, 203, b => Explosion(b, size: 1.2f)),
        new(SoundNames.HitEnemy, 0.25f, 211, b =>
        {
            b.Tone(0, 0.12f, new ToneVoice(170, 60, 0.9f) { Decay = 0.03f });
            b.Noise(0, 0.2f, new NoiseVoice(0.6f, 0.04f) { LowpassHz = 1500 });
            b.Noise(0, 0.02f, new NoiseVoice(0.35f, 0.003f) { HighpassHz = 3000 });
        }),
        new(SoundNames.HitWall, 0.35f, 212, b =>
        {
            b.Noise(0, 0.02f, new NoiseVoice(1f, 0.003f) { HighpassHz = 2500 });
            b.Noise(0, 0.15f, new NoiseVoice(0.45f, 0.03f) { BandHz = 3000, BandDamping = 0.15f });
            // A thin falling whistle, the ricochet, quiet beside the snap that opens the hit.
            b.Tone(0.005f, 0.3f, new ToneVoice(2600, 1500, 0.12f) { Decay = 0.08f });
            b.Noise(0.01f, 0.3f, new NoiseVoice(0.15f, 0.06f) { LowpassHz = 1800 });
        }),
        new(SoundNames.Headshot, 0.4f, 213, b =>
        {
            b.Noise(0, 0.02f, new NoiseVoice(0.8f, 0.004f) { HighpassHz = 2000 });
            b.Noise(0, 0.25f, new NoiseVoice(0.9f, 0.05f) { BandHz = 900, BandDamping = 0.35f });
            b.Tone(0, 0.15f, new ToneVoice(130, 50, 0.8f) { Decay = 0.04f });
            b.Noise(0.04f, 0.3f, new NoiseVoice(0.25f, 0.06f) { LowpassHz = 700 });
        }),
        new(SoundNames.PlayerHurt, 0.45f, 214, b =>
        {
            b.Tone(0, 0.12f, new ToneVoice(150, 60, 0.8f) { Decay = 0.03f });
            // A short falling saw gives the grunt, starting just after the blow.
            b.Tone(0.02f, 0.35f, new ToneVoice(190, 140, 0.45f, Waveform.Saw) { Attack = 0.02f, Decay = 0.12f, LowpassHz = 1100 });
            b.Noise(0.02f, 0.3f, new NoiseVoice(0.2f, 0.1f) { BandHz = 700, BandDamping = 0.5f });
        }),
        new(SoundNames.LevelAmbience, 8f, 221, b =>
        {
            // Wind: overlapping gusts of low band noise; the buffer wraps, so the loop has no seam.
            for (var i = 0; i < 6; i++)
            {
                // Gusts start every 1.33 s and last 3.2 s, so at least two overlap at any moment.
                // The last starts at 6.67 s and runs 1.87 s past the end, into the start of the
                // loop.
                var at = i * 8f / 6f;
                b.Noise(at, 3.2f, new NoiseVoice(0.45f, float.PositiveInfinity)
                    { Attack = 1.4f, Release = 1.6f, BandHz = b.Random.Range(260, 520), BandDamping = 0.9f, LowpassHz = 900 });
            }
            // A steady floor under the gusts. It has no attack, release or decay, because a fade
            // would be heard as a dip at each repeat.
            b.Noise(0, 8f, new NoiseVoice(0.08f, float.PositiveInfinity) { Attack = 0, Release = 0, LowpassHz = 250 });
        }) { Loop = true, Peak = 0.5f },
    ];

    /// <summary>
    /// Size scales the decays, the number of crackles and how long they go on; the overall length
    /// comes from the recipe.
    /// </summary>
    private static void Explosion(SoundBuilder b, float size)
    {
        var length = b.Seconds;
        b.Noise(0, 0.06f, new NoiseVoice(0.8f, 0.012f) { HighpassHz = 1000 });
        b.Noise(0, length, new NoiseVoice(1f, 0.35f * size) { Attack = 0.004f, LowpassHz = 3200, LowpassEndHz = 140 });
        b.Tone(0, length * 0.6f, new ToneVoice(75, 26, 0.95f) { Decay = 0.3f * size, Attack = 0.003f });
        // Debris crackle: size 0.8 gives 24 bits of noise, starting between 0.02 and 0.72 s. Each
        // takes two random draws, time and then level, so an extra draw shifts all that follow.
        for (var i = 0; i < (int)(30 * size); i++)
        {
            var at = b.Random.Range(0.02f, 0.9f * size);
            b.Noise(at, 0.03f, new NoiseVoice(b.Random.Range(0.05f, 0.2f), 0.006f) { HighpassHz = 1800 });
        }
        b.Echo(0.18f, 0.2f, lowpassHz: 600);
    }
}
