/*
 * Passes the file's text to ControllerBuilder, with the resource path as the controller's name. A
 * ContentException is logged and gives null; an exception from reading the file goes on to the
 * caller.
 */
namespace Engine;

/// <summary>Loads animation controllers from content/Resources/&lt;path&gt;.controller.json.</summary>
internal sealed class ControllerLoader : IAssetLoader
{
    public Type AssetType => typeof(AnimatorController);
    public IReadOnlyList<string> Extensions { get; } = [".controller.json"];

    public object? Load(string filePath, string resourcePath)
    {
        try
        {
            return ControllerBuilder.Read(File.ReadAllText(filePath), resourcePath, filePath);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
