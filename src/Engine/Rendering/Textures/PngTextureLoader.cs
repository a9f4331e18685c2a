/*
 * Hands the file's bytes to PngDecoder and names the texture after its resource path; a picture
 * that cannot be read or decoded is logged and gives null, while other exception types reach the
 * caller.
 */
namespace Engine;

/// <summary>Loads "name.png" under content/Resources as a <see cref="Texture2D"/>.</summary>
internal sealed class PngTextureLoader : IAssetLoader
{
    public Type AssetType => typeof(Texture2D);
    public IReadOnlyList<string> Extensions { get; } = [".png"];

    public object? Load(string filePath, string resourcePath)
    {
        try
        {
            return PngDecoder.Decode(File.ReadAllBytes(filePath), resourcePath);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
        {
            Log.Error($"{filePath}: cannot read the picture ({e.Message}).");
            return null;
        }
    }
}
