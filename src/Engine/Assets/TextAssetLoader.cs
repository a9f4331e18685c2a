/*
 * Reads the whole file as text and hands it on as a TextAsset that carries the resource path, not
 * the file path.
 */
namespace Engine;

internal sealed class TextAssetLoader : IAssetLoader
{
    public Type AssetType => typeof(TextAsset);
    public IReadOnlyList<string> Extensions { get; } = [".xml", ".txt", ".json", ".bytes"];

    public object? Load(string filePath, string resourcePath) => new TextAsset(File.ReadAllText(filePath), resourcePath);
}
