/*
 * Connects clip files to the asset system by running ClipBaker's Read and then Bake; a
 * ContentException is logged and becomes null, while an I/O error from reading the file reaches
 * the caller.
 */
namespace Engine;

/// <summary>Loads clips from content/Resources/&lt;path&gt;.clip.json.</summary>
internal sealed class ClipLoader : IAssetLoader
{
    public Type AssetType => typeof(AnimationClip);
    public IReadOnlyList<string> Extensions { get; } = [".clip.json"];

    public object? Load(string filePath, string resourcePath)
    {
        try
        {
            var data = ClipBaker.Read(File.ReadAllText(filePath), filePath);
            return ClipBaker.Bake(data, Path.GetFileName(resourcePath), filePath);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
