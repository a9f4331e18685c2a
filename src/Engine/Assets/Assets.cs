namespace Engine;

/// <summary>
/// Resources by extension-free path under content/Resources ("UI/LoadingPage", "DataConfig/CheckpointData").
/// Assets made in code (generated sounds, icons, meshes) are registered under a path and found the same way.
/// A missing resource gives null and one log line naming the path.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, object> Registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Path, Type Type, bool WithColliders), object?> Cache = [];
    private static readonly List<IAssetLoader> Loaders = [new TextAssetLoader(), new PrefabLoader()];
    private static string? _contentRoot;

    static Assets()
    {
        RenderingAssets.Install();
        AnimationModule.RegisterLoaders();
    }

    /// <summary>The content folder (holding Resources/ and Scenes/); found beside the binary or above it by default.</summary>
    public static string ContentRoot
    {
        get => _contentRoot ??= ContentLocator.Find();
        set
        {
            _contentRoot = value;
            Cache.Clear();
        }
    }

    public static string ResourcesRoot => Path.Combine(ContentRoot, "Resources");

    public static void RegisterLoader(IAssetLoader loader)
    {
        Loaders.RemoveAll(l => l.GetType() == loader.GetType());
        Loaders.Add(loader);
    }

    /// <summary>Makes an asset made in code loadable under <paramref name="path"/>.</summary>
    public static void Register(string path, object asset) => Registered[path] = asset;

    public static void Unregister(string path) => Registered.Remove(path);

    public static bool HasLoaderFor(Type type) =>
        Loaders.Exists(l => type.IsAssignableFrom(l.AssetType)) || typeof(IAsset).IsAssignableFrom(type);

    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public static object? Load(string path, Type type) => Load(path, type, logMissing: true);

    /// <summary>Like <see cref="Load{T}"/> but silent when the resource does not exist.</summary>
    public static T? TryLoad<T>(string path) where T : class => (T?)Load(path, typeof(T), logMissing: false);

    public static LoadOperation<T> LoadAsync<T>(string path) where T : class
    {
        var operation = new LoadOperation<T>(() => Load<T>(path));
        PendingOperations.Add(operation);
        return operation;
    }

    /// <summary>The text of a text resource, or null (logged) when missing.</summary>
    public static string? LoadText(string path) => Load<TextAsset>(path)?.Text;

    public static bool Exists(string path) =>
        Registered.ContainsKey(path) || Loaders.Exists(l => l.Extensions.Any(e => File.Exists(FileFor(path, e))));

    public static void ClearCache() => Cache.Clear();

    internal static string FileFor(string path, string extension) =>
        Path.Combine(ResourcesRoot, path.Replace('\\', '/') + extension);

    private static object? Load(string path, Type type, bool logMissing)
    {
        if (Registered.TryGetValue(path, out var registered) && type.IsInstanceOfType(registered)) return registered;
        var key = (path, type, BuiltWithColliders(type));
        if (Cache.TryGetValue(key, out var cached)) return cached;
        if (!IsSafeResourcePath(path))
        {
            Log.Error($"Resource path rejected (it leaves the resources folder): \"{path}\"");
            return null;
        }

        foreach (var loader in Loaders)
        {
            if (!type.IsAssignableFrom(loader.AssetType)) continue;
            foreach (var extension in loader.Extensions)
            {
                var file = FileFor(path, extension);
                if (!File.Exists(file)) continue;
                var asset = loader.Load(file, path);
                Cache[key] = asset;
                return asset;
            }
        }
        if (logMissing) Log.Error($"Resource not found: \"{path}\" (as {type.Name})");
        return null;
    }

    /// <summary>
    /// Whether an object template loaded now would carry its models' hit colliders: only while physics is installed.
    /// Templates built with and without them are kept apart, so a loop with physics is never handed bodies a loop
    /// without it built (its shots would pass through them), nor the other way round.
    /// </summary>
    private static bool BuiltWithColliders(Type type) => type.IsAssignableFrom(typeof(SceneObject)) && ModelBuilder.Physics is not null;

    private static bool IsSafeResourcePath(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}
