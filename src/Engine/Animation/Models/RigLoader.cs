/*
 * Parses and binds the file, then lets RigDefinition check the bones; the resource path becomes
 * the rig's name. A ContentException from any of these steps is logged and gives null, while a
 * failed file read propagates.
 */
namespace Engine;

/// <summary>Loads rigs from content/Resources/&lt;path&gt;.rig.json.</summary>
internal sealed class RigLoader : IAssetLoader
{
    public Type AssetType => typeof(RigDefinition);
    public IReadOnlyList<string> Extensions { get; } = [".rig.json"];

    public object? Load(string filePath, string resourcePath)
    {
        try
        {
            var node = AnimationData.ParseNode(File.ReadAllText(filePath), filePath);
            return RigDefinition.FromData(AnimationData.Bind<RigData>(node, filePath), resourcePath, filePath);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
