namespace Engine;

/// <summary>
/// Loads a model recipe as a dormant object template (clone it to place it), so recipes are prefabs:
/// <c>Assets.Load&lt;SceneObject&gt;("Models/Zombies/E_TSHIRT")</c>, or <c>"prefab": "Models/Zombies/E_TSHIRT"</c>
/// in a prefab file that adds game components.
/// </summary>
internal sealed class ModelLoader : IAssetLoader
{
    public Type AssetType => typeof(SceneObject);
    public IReadOnlyList<string> Extensions { get; } = [RecipeReader.Extension];

    public object? Load(string filePath, string resourcePath)
    {
        try
        {
            var recipe = Assets.Load<ModelRecipe>(resourcePath)
                         ?? throw new ContentException(filePath, "/", null, "the recipe could not be read");
            return ModelBuilder.Build(recipe);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
