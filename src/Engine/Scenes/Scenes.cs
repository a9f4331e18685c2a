namespace Engine;

/// <summary>
/// Scenes are data files under content/Scenes/. Loading one replaces the current scene: its objects get their
/// destroy hooks, objects kept across loads survive, and <see cref="Loaded"/> is raised.
/// </summary>
public static class Scenes
{
    private static SceneLoadOperation? _current;

    public static event Action<Scene>? Loaded;

    /// <summary>Raised just before the previous scene's objects are destroyed (preferences flush here).</summary>
    public static event Action<string>? Switching;

    public static Scene? Active => World.ActiveScene;

    public static string ActiveName => World.ActiveScene?.Name ?? "";

    /// <summary>True while the whole world is torn down (a fresh start, or the end of a run): teardown hooks must not make new objects then.</summary>
    public static bool WorldResetting => World.IsResetting;

    public static SceneSettings Settings { get; private set; } = new();

    /// <summary>Whether the content folder or a loaded content bundle holds the scene.</summary>
    public static bool Exists(string name) => File.Exists(FileOf(name)) || AssetBundle.FindSceneText(name) is not null;

    /// <summary>The names of the scenes in the content folder, sorted.</summary>
    public static IReadOnlyList<string> Names()
    {
        var folder = Path.Combine(Assets.ContentRoot, "Scenes");
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>Starts loading <paramref name="name"/>; it replaces the active scene two frames later.</summary>
    public static SceneLoadOperation LoadAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        _current = operation;
        PendingOperations.Add(operation);
        return operation;
    }

    /// <summary>Loads and switches at once (start-up and tests). False when the scene cannot be read.</summary>
    public static bool Load(string name)
    {
        var roots = Read(name, out var settings);
        if (roots is null) return false;
        Switch(name, roots, settings);
        return true;
    }

    /// <summary>Makes an empty scene the active one (tests and code-built scenes).</summary>
    public static Scene CreateEmpty(string name)
    {
        Switch(name, [], new SceneSettings());
        return World.ActiveScene!;
    }

    public static T? FindFirst<T>() where T : class => World.FindComponent<T>();

    internal static bool IsLoading => _current is { IsDone: false };

    internal static List<SceneObject>? Read(string name, out SceneSettings settings)
    {
        settings = new SceneSettings();
        var file = FileOf(name);
        if (!File.Exists(file) && AssetBundle.FindSceneText(name) is { } bundled)
        {
            return ReadText(bundled, $"bundle:{name}.json", out settings);
        }
        if (!File.Exists(file))
        {
            Log.Error($"Scene not found: \"{name}\" ({file})");
            return null;
        }
        return ReadText(File.ReadAllText(file), file, out settings);
    }

    private static List<SceneObject>? ReadText(string text, string file, out SceneSettings settings)
    {
        settings = new SceneSettings();
        try
        {
            return ContentReader.ReadScene(text, file, out settings);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    internal static void Switch(string name, List<SceneObject> roots, SceneSettings settings)
    {
        Switching?.Invoke(name);
        foreach (var scene in World.Scenes.ToArray())
        {
            if (scene != World.KeptScene) World.DestroySceneNow(scene);
        }
        var created = World.AddEmptyScene(name);
        World.SetActiveScene(created);
        Settings = settings;
        foreach (var root in roots)
        {
            root.IsTemplateRoot = false;
            created.AddRoot(root);
        }
        foreach (var root in roots) root.RefreshActivation();
        Loaded?.Invoke(created);
    }

    private static string FileOf(string name) => Path.Combine(Assets.ContentRoot, "Scenes", name + ".json");
}
