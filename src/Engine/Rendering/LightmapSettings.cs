namespace Engine;

/// <summary>
/// The scene's light-map list, indexed by <see cref="Renderer.LightmapIndex"/>. Filled from the scene file's
/// "LightMaps" texture paths when a scene loads, or by code (level pieces install their own).
/// </summary>
public static class LightmapSettings
{
    public static List<LightmapData> Lightmaps { get; } = [];

    /// <summary>The colour map of entry <paramref name="index"/>, or null.</summary>
    public static Texture2D? ColorMap(int index) =>
        (uint)index < (uint)Lightmaps.Count ? Lightmaps[index].LightmapColor : null;

    /// <summary>Replaces the list by the textures named in <paramref name="settings"/> (missing ones leave empty entries).</summary>
    public static void LoadFrom(SceneSettings settings)
    {
        Lightmaps.Clear();
        foreach (var path in settings.LightMaps)
        {
            Lightmaps.Add(new LightmapData { LightmapColor = Assets.Load<Texture2D>(path) });
        }
    }
}
