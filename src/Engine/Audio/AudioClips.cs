namespace Engine;

/// <summary>
/// Named clips: the sounds made in code and any loaded ones. Every name is also a resource path under
/// <see cref="ResourceFolder"/>, so content fields of clip type take "Audio/NAME"; a WAV file of the same
/// path in content/Resources replaces the generated sound.
/// </summary>
public static class AudioClips
{
    public const string ResourceFolder = "Audio/";

    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => Clips.Keys;

    public static void Register(AudioClip clip)
    {
        var path = ResourceFolder + clip.Name;
        var fromContent = Assets.TryLoad<AudioClip>(path);
        var chosen = fromContent ?? clip;
        Clips[clip.Name] = chosen;
        if (fromContent is null) Assets.Register(path, clip);
    }

    /// <summary>The clip of that name; null (and a log line) when there is none.</summary>
    public static AudioClip? Get(string name)
    {
        if (Clips.TryGetValue(name, out var clip)) return clip;
        Log.Error($"No sound named \"{name}\".");
        return null;
    }

    /// <summary>Registers the sound a recipe makes; its samples are made on first play.</summary>
    public static void Register(SoundRecipe recipe) => Register(recipe.ToClip());

    public static bool Contains(string name) => Clips.ContainsKey(name);

    /// <summary>Starts making every clip's samples on worker threads, shortest first, so first plays do not stall.</summary>
    public static void PrepareAllInBackground()
    {
        foreach (var clip in Clips.Values.OrderBy(c => c.Length)) clip.PrepareInBackground();
    }
}
