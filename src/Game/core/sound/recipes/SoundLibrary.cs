/*
 * Gathers the recipes of all the sound groups and the four music loops into one sequence, which
 * RegisterAll hands to AudioClips one by one. A new group has to be joined to that sequence to be
 * registered here.
 */
using Engine;

namespace Grimhold;

/// <summary>The game's generated sounds (see <see cref="SoundNames"/>); registered by name, samples made on first play.</summary>
public static class SoundLibrary
{
    public static IEnumerable<SoundRecipe> Recipes =>
        GunSounds.Recipes
            .Concat(ImpactSounds.Recipes)
            .Concat(CreatureSounds.Recipes)
            .Concat(InterfaceSounds.Recipes)
            .Concat(BoxSounds.Recipes)
            .Concat(RacingSounds.Recipes)
            .Concat(PropSounds.Recipes)
            .Concat(LotterySounds.Recipes)
            .Append(MusicComposer.Recipe(SoundNames.MusicMenu, MusicComposer.Menu))
            .Append(MusicComposer.Recipe(SoundNames.MusicLevel, MusicComposer.Level))
            .Append(MusicComposer.Recipe(SoundNames.MusicSniper, MusicComposer.Sniper))
            .Append(MusicComposer.Recipe(SoundNames.MusicRacing, MusicComposer.Racing));

    /// <summary>
    /// Run this before a sound is looked up by name.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var recipe in Recipes) AudioClips.Register(recipe);
    }
}
