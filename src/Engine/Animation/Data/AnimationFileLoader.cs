namespace Engine;

/// <summary>
/// Loads one kind of animation or model file (".clip.json", ".controller.json", ".rig.json", ".model.json");
/// a broken file is logged with its file, place and field, and gives no asset.
/// </summary>
internal sealed class AnimationFileLoader<T>(string extension, Func<string, string, string, T> read) : IAssetLoader where T : class
{
    public Type AssetType => typeof(T);
    public IReadOnlyList<string> Extensions { get; } = [extension];

    public object? Load(string filePath, string resourcePath)
    {
        try
        {
            return read(File.ReadAllText(filePath), filePath, resourcePath);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
