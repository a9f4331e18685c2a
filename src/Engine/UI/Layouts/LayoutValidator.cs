namespace Engine;

/// <summary>
/// Checks page layout files without loading them into the game: the file reads as content, pages are stored
/// inactive, every bound field exists on the page class with a node, widget or value of the right type, and
/// every handler resolves to a method of the page class that the event can call. Every problem names the
/// file, the node path and the field or handler.
/// </summary>
public static class LayoutValidator
{
    /// <summary>Checks the layout at a resource path ("UI/CoverPage").</summary>
    public static IReadOnlyList<LayoutProblem> ValidateResource(string resourcePath, Type? pageBase = null)
    {
        var file = Assets.FileFor(resourcePath, ".json");
        if (!File.Exists(file)) return [new LayoutProblem(file, resourcePath, null, "no layout file")];
        return Validate(File.ReadAllText(file), file, pageBase);
    }

    /// <summary>Checks every layout file (a file whose root has a <see cref="PageLayout"/>) under a resource folder.</summary>
    public static IReadOnlyList<LayoutProblem> ValidateFolder(string folder = "UI", Type? pageBase = null)
    {
        var problems = new List<LayoutProblem>();
        var directory = Path.Combine(Assets.ResourcesRoot, folder);
        if (!Directory.Exists(directory)) return problems;
        foreach (var file in Directory.EnumerateFiles(directory, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            problems.AddRange(Validate(File.ReadAllText(file), file, pageBase, layoutsOnly: true));
        }
        return problems;
    }

    /// <summary>Checks the layouts in a content text; <paramref name="pageBase"/>, when given, is the class every page class derives from.</summary>
    public static IReadOnlyList<LayoutProblem> Validate(string json, string file, Type? pageBase = null) => Validate(json, file, pageBase, layoutsOnly: false);

    private static IReadOnlyList<LayoutProblem> Validate(string json, string file, Type? pageBase, bool layoutsOnly)
    {
        SceneObject root;
        try
        {
            root = ContentReader.ReadPrefab(json, file, runBuiltHooks: false);
        }
        catch (ContentException e)
        {
            return [new LayoutProblem(e.File, e.ObjectPath, e.Field, e.Problem)];
        }
        var layouts = root.GetComponentsInChildren<PageLayout>(includeInactive: true).Where(l => !l.Bound).ToList();
        if (layouts.Count == 0)
        {
            return layoutsOnly ? [] : [new LayoutProblem(file, root.Name, null, "the file has no PageLayout")];
        }
        var problems = new List<LayoutProblem>();
        foreach (var layout in layouts) problems.AddRange(LayoutBinder.Bind(layout, file, apply: false, pageBase));
        return problems;
    }
}
