/*
 * Passes the file's bytes to WavReader and names the clip by its resource path; malformed data or
 * a failed read is logged and gives null, while other exceptions reach the caller.
 */
namespace Engine;

/// <summary>Loads content/Resources/*.wav as <see cref="AudioClip"/>s.</summary>
public sealed class WavClipLoader : IAssetLoader
{
    public Type AssetType => typeof(AudioClip);
    public IReadOnlyList<string> Extensions { get; } = [".wav"];

    public object? Load(string filePath, string resourcePath)
    {
        try
        {
            return WavReader.Read(File.ReadAllBytes(filePath), resourcePath);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Log.Error($"Sound \"{resourcePath}\" ({filePath}) could not be read: {e.Message}");
            return null;
        }
    }
}
