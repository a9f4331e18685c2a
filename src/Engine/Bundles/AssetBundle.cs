using System.IO.Compression;
using System.Text;

namespace Engine;

/// <summary>
/// A content bundle: a zip archive of prefabs ("assets/NAME.json"), raw assets such as textures
/// ("assets/NAME") and scenes ("scenes/NAME.json"). While loaded, its scenes can be loaded by name like the
/// content folder's. Unloading keeps every object already loaded from it.
/// </summary>
public sealed class AssetBundle
{
    private const string AssetFolder = "assets/";
    private const string SceneFolder = "scenes/";
    private static readonly List<AssetBundle> LoadedBundles = [];

    private readonly Dictionary<string, byte[]> _entries;
    private readonly Dictionary<(string, Type), object?> _cache = [];

    private AssetBundle(string name, Dictionary<string, byte[]> entries)
    {
        Name = name;
        _entries = entries;
    }

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public static IReadOnlyList<AssetBundle> Loaded => LoadedBundles;

    /// <summary>Opens an archive; null (logged) when the bytes are not a readable bundle.</summary>
    public static AssetBundle? LoadFromMemory(byte[] data, string name)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(data), ZipArchiveMode.Read);
            var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                entries[entry.FullName.Replace('\\', '/')] = copy.ToArray();
            }
            var bundle = new AssetBundle(name, entries);
            LoadedBundles.Add(bundle);
            return bundle;
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Bundle \"{name}\" is not a readable archive: {e.Message}");
            return null;
        }
    }

    /// <summary>The scene text of <paramref name="scene"/> from the first loaded bundle that holds it.</summary>
    public static string? FindSceneText(string scene)
    {
        foreach (var bundle in LoadedBundles)
        {
            if (bundle._entries.TryGetValue(SceneFolder + scene + ".json", out var bytes)) return Encoding.UTF8.GetString(bytes);
        }
        return null;
    }

    public bool Contains(string name) =>
        _entries.ContainsKey(AssetFolder + name + ".json") || _entries.ContainsKey(AssetFolder + name);

    public bool ContainsScene(string scene) => _entries.ContainsKey(SceneFolder + scene + ".json");

    /// <summary>A prefab (as a dormant template), a texture or a text asset by name; null when absent.</summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        if (_cache.TryGetValue((name, typeof(T)), out var cached)) return (T?)cached;
        var asset = Read(name, typeof(T));
        _cache[(name, typeof(T))] = asset;
        return (T?)asset;
    }

    public LoadOperation<T> LoadAssetAsync<T>(string name) where T : class
    {
        var operation = new LoadOperation<T>(() => LoadAsset<T>(name));
        PendingOperations.Add(operation);
        return operation;
    }

    /// <summary>Releases the archive; with <paramref name="unloadAllLoadedObjects"/> false, loaded templates stay usable.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        LoadedBundles.Remove(this);
        _entries.Clear();
        if (unloadAllLoadedObjects) _cache.Clear();
    }

    private object? Read(string name, Type type)
    {
        if (!IsLoaded) return null;
        var file = $"{Name}:{AssetFolder}{name}";
        try
        {
            if (type == typeof(SceneObject) && _entries.TryGetValue(AssetFolder + name + ".json", out var prefab))
            {
                return ContentReader.ReadPrefab(Encoding.UTF8.GetString(prefab), file + ".json");
            }
            if (!_entries.TryGetValue(AssetFolder + name, out var raw)) return null;
            if (type == typeof(Texture2D)) return PngDecoder.Decode(raw, name);
            if (type == typeof(TextAsset)) return new TextAsset(Encoding.UTF8.GetString(raw), file);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"{file}: {e.Message}");
        }
        return null;
    }
}
