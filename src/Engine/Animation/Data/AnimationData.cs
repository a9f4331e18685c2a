using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Reads the animation and model data files into their config records with the content format's value rules,
/// so every error names the file, the path inside it and the field.
/// </summary>
internal static class AnimationData
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static JsonNode ParseNode(string json, string file)
    {
        try
        {
            return JsonNode.Parse(json, documentOptions: DocumentOptions)
                   ?? throw new ContentException(file, "/", null, "the file is empty");
        }
        catch (JsonException e)
        {
            throw new ContentException(file, "/", null, $"not valid JSON (line {e.LineNumber + 1}): {e.Message}");
        }
    }

    /// <summary>Binds <paramref name="node"/> onto a new <typeparamref name="T"/>; unknown keys are errors.</summary>
    public static T Bind<T>(JsonNode node, string file, string path = "/") where T : new()
    {
        var target = new T();
        BindInto(target, node, file, path);
        return target;
    }

    public static void BindInto(object target, JsonNode node, string file, string path)
    {
        using var document = JsonDocument.Parse(node.ToJsonString());
        var build = new ContentBuild(file);
        build.BindRecord(target, document.RootElement, path);
        build.ResolveReferences();
    }

    /// <summary>Deep merge: objects merge key by key (the override wins), everything else is replaced.</summary>
    public static JsonNode Merge(JsonNode baseNode, JsonNode overrides)
    {
        if (baseNode is not JsonObject baseObject || overrides is not JsonObject overrideObject) return overrides.DeepClone();
        var merged = (JsonObject)baseObject.DeepClone();
        foreach (var (key, value) in overrideObject)
        {
            if (value is null)
            {
                merged.Remove(key);
                continue;
            }
            merged[key] = merged[key] is { } existing ? Merge(existing, value) : value.DeepClone();
        }
        return merged;
    }

    /// <summary>Removes and returns a key of an object node (for keys handled outside the record binding).</summary>
    public static JsonNode? Take(JsonObject node, string key)
    {
        if (!node.TryGetPropertyValue(key, out var value)) return null;
        node.Remove(key);
        return value;
    }

    /// <summary>The text of a resource file beside the requested one (".clip.json" etc.), or an error naming it.</summary>
    public static (string Json, string File) ReadResource(string resourcePath, string extension, string requestedBy)
    {
        var file = Assets.FileFor(resourcePath, extension);
        if (!File.Exists(file)) throw new ContentException(requestedBy, "/", null, $"no resource \"{resourcePath}\" ({extension})");
        return (File.ReadAllText(file), file);
    }
}
