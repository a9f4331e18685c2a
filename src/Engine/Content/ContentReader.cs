/*
 * Parses the JSON text of a prefab or scene and returns the finished object trees. Both readers
 * check the shape of the root, build every object with a single ContentBuild, resolve the
 * references and only then run the OnContentBuilt hooks, so a hook finds the references in its
 * file already assigned. Malformed text and a wrong root shape are reported as ContentException.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads the content data format (JSON) into dormant object trees. A prefab file is one object node; a scene
/// file is <c>{"objects": [...]}</c>. See docs/engine.md for the node and value syntax.
/// </summary>
public static class ContentReader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static SceneObject ReadPrefab(string json, string file) => ReadPrefab(json, file, runBuiltHooks: true);

    /// <summary>Reads a prefab; without <paramref name="runBuiltHooks"/> the tree stays as written (layout checks).</summary>
    internal static SceneObject ReadPrefab(string json, string file, bool runBuiltHooks)
    {
        using var document = Parse(json, file);
        var root = document.RootElement;
        // An "objects" key marks a scene file, which is refused here.
        if (root.ValueKind != JsonValueKind.Object || root.TryGetProperty("objects", out _))
        {
            throw new ContentException(file, "/", null, "a prefab file holds exactly one object node");
        }
        var build = new ContentBuild(file);
        var obj = build.BuildObject(root, null, "");
        build.ResolveReferences();
        obj.IsTemplateRoot = true;
        if (runBuiltHooks) RunBuiltHooks(obj, file);
        return obj;
    }

    public static List<SceneObject> ReadScene(string json, string file, out SceneSettings settings)
    {
        using var document = Parse(json, file);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out var objects) ||
            objects.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException(file, "/", null, "a scene file is an object with an \"objects\" array");
        }
        // The settings and all roots share this build, so a reference can cross from one root to
        // another; resolving therefore waits until the last root is built.
        var build = new ContentBuild(file);
        settings = new SceneSettings();
        if (root.TryGetProperty("settings", out var settingsNode))
        {
            build.BindRecord(settings, settingsNode, "settings");
        }
        var roots = new List<SceneObject>();
        foreach (var node in objects.EnumerateArray())
        {
            var obj = build.BuildObject(node, null, "");
            obj.IsTemplateRoot = true;
            roots.Add(obj);
        }
        build.ResolveReferences();
        foreach (var obj in roots) RunBuiltHooks(obj, file);
        return roots;
    }

    /// <summary>
    /// Runs an object's own components before its children. Both lists are copied first, so a hook
    /// may add or remove entries without breaking the loop.
    /// </summary>
    private static void RunBuiltHooks(SceneObject obj, string file)
    {
        foreach (var component in obj.Components.ToArray())
        {
            if (component is IContentBuilt built) built.OnContentBuilt(file);
        }
        foreach (var child in obj.Transform.Children.ToArray()) RunBuiltHooks(child.Owner, file);
    }

    private static JsonDocument Parse(string json, string file)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } zeroBased ? (int)zeroBased + 1 : (int?)null;
            throw new ContentException(file, "/", null, $"not valid JSON (line {line}): {e.Message}", line);
        }
    }
}
