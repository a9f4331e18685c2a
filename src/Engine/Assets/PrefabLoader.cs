namespace Engine;

/// <summary>Loads object templates (prefabs) from the content data format; they stay dormant until cloned.</summary>
internal sealed class PrefabLoader : IAssetLoader
{
    public Type AssetType => typeof(SceneObject);
    public IReadOnlyList<string> Extensions { get; } = [".prefab.json", ".json"];

    public object? Load(string filePath, string resourcePath)
    {
        try
        {
            return ContentReader.ReadPrefab(File.ReadAllText(filePath), filePath);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
