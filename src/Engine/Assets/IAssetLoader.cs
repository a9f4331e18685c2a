namespace Engine;

/// <summary>Turns a file under content/Resources into an asset of one type.</summary>
public interface IAssetLoader
{
    Type AssetType { get; }

    /// <summary>File extensions tried in order, with the dot (".json").</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>Loads the file; null when it holds no asset of this type (logged by the loader).</summary>
    object? Load(string filePath, string resourcePath);
}
