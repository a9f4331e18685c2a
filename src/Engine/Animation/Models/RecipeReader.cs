/*
 * Turns recipe JSON into a ModelRecipe. Read first folds the chain of bases into one node through
 * the recursive Merged, then checks the merged node and binds it to ModelData. The checks
 * therefore also see keys inherited from a base, and a broken rule throws ContentException, which
 * RecipeLoader catches.
 */
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>Reads recipe files, merging each over its "Base" chain (a base's Name and Abstract do not carry over).</summary>
internal static class RecipeReader
{
    public const string Extension = ".model.json";
    /// <summary>
    /// Keys a ragdoll or limb recipe may hold; keys starting with "//" pass as well, so notes are
    /// allowed.
    /// </summary>
    private static readonly HashSet<string> ReferenceKeys = ["RagdollOf", "LimbOf", "Limb", "Name"];

    public static ModelRecipe Read(string json, string resourcePath, string file)
    {
        var node = Merged(json, file, 0);
        if (node is JsonObject obj && (obj.ContainsKey("RagdollOf") || obj.ContainsKey("LimbOf")))
        {
            foreach (var (key, _) in obj)
            {
                if (!ReferenceKeys.Contains(key) && !key.StartsWith("//", StringComparison.Ordinal))
                {
                    throw new ContentException(file, "/", key, "a ragdoll or limb file takes everything else from the recipe it names");
                }
            }
        }
        var data = AnimationData.Bind<ModelData>(node, file);
        if (data.LimbOf is not null && string.IsNullOrEmpty(data.Limb)) throw new ContentException(file, "/", "Limb", "name the limb to build");
        return new ModelRecipe(resourcePath, file, data);
    }

    private static JsonNode Merged(string json, string file, int depth)
    {
        var node = AnimationData.ParseNode(json, file);
        if (node is not JsonObject obj || AnimationData.Take(obj, "Base") is not { } baseValue) return node;
        // The root is depth 0, so a chain of nine bases loads and a tenth throws; this is what
        // ends a loop.
        if (depth > 8) throw new ContentException(file, "/", "Base", "base recipes refer to each other in a loop");
        var basePath = baseValue.GetValue<string>();
        var (baseJson, baseFile) = AnimationData.ReadResource(basePath, Extension, file);
        var baseNode = (JsonObject)Merged(baseJson, baseFile, depth + 1);
        baseNode.Remove("Name");
        baseNode.Remove("Abstract");
        return AnimationData.Merge(baseNode, obj);
    }
}
