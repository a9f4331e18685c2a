/*
 * Checks the generated sounds: their sample data, their registration under names and resource
 * paths, and the shot that belongs to each gun. The first test works on the recipes alone, while
 * the others need a session with the game module, which registers the clips and prefabs. Samples
 * are compared by value to show that generation is repeatable and that guns differ, and clips by
 * reference to show that two lookups lead to the same object.
 */
using System.Diagnostics;

using Engine;

namespace Grimhold.Tests.Core;

public sealed class SoundLibraryTests
{
    [Fact]
    public void Every_generated_sound_is_audible_in_range_of_its_stated_length_and_the_same_each_time()
    {
        var watch = Stopwatch.StartNew();
        foreach (var recipe in SoundLibrary.Recipes)
        {
            var clip = recipe.ToClip();
            var samples = clip.Samples;
            Assert.Equal(clip.SampleCount, samples.Length);
            // Compared to two decimals, since a clip holds a whole number of samples and may miss
            // the stated length slightly.
            Assert.Equal(recipe.Seconds, clip.Length, 2);
            Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
            var peak = samples.Max(MathF.Abs);
            Assert.True(peak > 0.3f, $"{recipe.Name} is nearly silent ({peak})");
            Assert.Equal(samples, recipe.ToClip().Samples);
            if (recipe.Loop)
            {
                // The buffer wraps, so the loop point is no louder a jump than any other pair of samples.
                var jump = MathF.Abs(samples[^1] - samples[0]);
                // Despite its name this is the largest step between two neighbouring samples, so
                // the seam may equal the steepest step inside the clip but not exceed it.
                var typical = Enumerable.Range(1, samples.Length - 1).Max(i => MathF.Abs(samples[i] - samples[i - 1]));
                Assert.True(jump <= typical, $"{recipe.Name}: seam {jump} vs {typical}");
            }
        }
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"generating all sounds took {watch.Elapsed}");
    }

    [Fact]
    public void The_sounds_are_registered_by_name_and_as_resources()
    {
        using var session = new HeadlessSession(modules: [new GameModule()]);
        foreach (var kind in Enum.GetValues<GunKind>())
        {
            Assert.NotNull(AudioClips.Get(SoundNames.Gunshot(kind)));
            Assert.NotNull(AudioClips.Get(SoundNames.Reload(kind)));
        }
        Assert.Same(AudioClips.Get(SoundNames.MusicLevel), Assets.Load<AudioClip>("Audio/" + SoundNames.MusicLevel));
        // Clips are looked up by name, so two recipes with one name could not both be reached.
        Assert.Equal(SoundLibrary.Recipes.Count(), SoundLibrary.Recipes.Select(r => r.Name).Distinct().Count());
        Assert.True(AudioClips.Get(SoundNames.MusicMenu)!.Length > 20f);
    }

    [Fact]
    public void Every_gun_model_fires_with_its_own_voice_and_no_two_guns_sound_alike()
    {
        using var session = new HeadlessSession(modules: [new GameModule()]);
        // Compares the order as well as the names, so both lists must be kept in step when a gun
        // is added.
        Assert.Equal(GunIndex.Names, GunVoices.All.Select(v => v.GunName));
        var shots = new Dictionary<string, float[]>();
        foreach (var name in GunIndex.Names)
        {
            var clip = Assets.Load<SceneObject>("Prefabs/Weapons/" + name)!.GetComponent<AudioSource>()!.Clip;
            Assert.Same(AudioClips.Get(SoundNames.Gunshot(name)), clip);
            shots[name] = clip!.Samples;
        }
        // The ordinal comparison takes each pair once and leaves out a gun paired with itself. The
        // matches are kept as "name=name" text, so a failure shows which guns sound the same.
        var alike = shots.SelectMany(a => shots.Where(b => string.CompareOrdinal(a.Key, b.Key) < 0 && a.Value.SequenceEqual(b.Value))
            .Select(b => a.Key + "=" + b.Key)).ToList();
        Assert.Empty(alike);
    }
}
