/*
 * Passes the file's text to RecipeReader, which merges base recipes and checks the result. A
 * ContentException is logged and becomes null, which ModelLoader reports as an unreadable recipe;
 * other exceptions reach the caller.
 */
namespace Engine;

/// <summary>Loads model recipes as data (<see cref="ModelRecipe"/>) from content/Resources/&lt;path&gt;.model.json.</summary>
internal sealed class RecipeLoader : IAssetLoader
{
    public Type AssetType => typeof(ModelRecipe);
    public IReadOnlyList<string> Extensions { get; } = [RecipeReader.Extension];

    public object? Load(string filePath, string resourcePath)
    {
        try
        {
            return RecipeReader.Read(File.ReadAllText(filePath), resourcePath, filePath);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
