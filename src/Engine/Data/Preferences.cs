namespace Engine;

/// <summary>
/// The key-value preference store: string, int and float values by key. Changes are flushed to disk within
/// about a second, at every scene switch and at quit, besides explicit <see cref="Save"/> calls. A corrupt file
/// is moved aside and the game starts from defaults.
/// </summary>
public static class Preferences
{
    /// <summary>How long a change may wait in memory before it is written.</summary>
    public const float FlushDelaySeconds = 1f;

    private static Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private static string? _path;
    private static bool _dirty;
    private static DateTime _dirtySince;

    /// <summary>The file in use, or null for an in-memory store.</summary>
    public static string? FilePath => _path;

    /// <summary>Opens the store kept in <paramref name="path"/> (created on first save).</summary>
    public static void Open(string path)
    {
        _path = path;
        _dirty = false;
        _values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (!File.Exists(path)) return;
        try
        {
            _values = PreferenceFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException or InvalidOperationException)
        {
            var aside = PreferenceFile.CorruptName(path, DateTime.Now);
            Log.Error($"Preferences file '{path}' is unreadable ({e.Message}); moved to '{aside}', starting from defaults.");
            try
            {
                File.Move(path, aside, overwrite: true);
            }
            catch (IOException moveError)
            {
                Log.Error($"Could not move the unreadable preferences aside: {moveError.Message}");
            }
        }
    }

    /// <summary>A fresh empty store that is never written (tests).</summary>
    public static void OpenInMemory()
    {
        _path = null;
        _dirty = false;
        _values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    public static string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Integer : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Real : defaultValue;

    public static void SetString(string key, string value) => Set(key, new PreferenceValue(PreferenceKind.String, value ?? "", 0, 0));
    public static void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, null, value, 0));
    public static void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceKind.Float, null, 0, value));

    public static bool HasKey(string key) => _values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (_values.Remove(key)) MarkDirty();
    }

    public static void DeleteAll()
    {
        _values.Clear();
        MarkDirty();
    }

    public static IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Writes the store now.</summary>
    public static void Save()
    {
        _dirty = false;
        if (_path is null) return;
        try
        {
            PreferenceFile.Write(_path, _values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save preferences to '{_path}': {e.Message}");
            _dirty = true;
        }
    }

    /// <summary>Writes pending changes if any (scene switches, quit).</summary>
    public static void Flush()
    {
        if (_dirty) Save();
    }

    /// <summary>Called once per frame: writes changes older than <see cref="FlushDelaySeconds"/>.</summary>
    internal static void Tick(DateTime now)
    {
        if (_dirty && (now - _dirtySince).TotalSeconds >= FlushDelaySeconds) Save();
    }

    private static void Set(string key, PreferenceValue value)
    {
        _values[key] = value;
        MarkDirty();
    }

    private static void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        _dirtySince = DateTime.UtcNow;
    }
}
