namespace Engine;

/// <summary>
/// The key-value preference store: string, int and float values by key. Changes are flushed to disk within
/// about a second, at every scene switch and at quit, besides explicit <see cref="Save"/> calls. A corrupt file
/// is moved aside and the game starts from defaults. A save that fails keeps the values in memory, is logged
/// once per reason and retried after a growing pause; the recovery is logged once too.
/// </summary>
public static class Preferences
{
    /// <summary>How long a change may wait in memory before it is written.</summary>
    public const float FlushDelaySeconds = 1f;

    /// <summary>The pause before the first retry of a failed save; it doubles up to <see cref="MaxRetrySeconds"/>.</summary>
    public const float FirstRetrySeconds = 2f;

    public const float MaxRetrySeconds = 8f;

    private static readonly Func<DateTime> SystemClock = () => DateTime.UtcNow;

    private static Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private static string? _path;
    private static bool _dirty;
    private static DateTime _dirtySince;
    private static string? _failure;
    private static DateTime _retryAt;
    private static float _retrySeconds;
    private static Func<DateTime> _clock = SystemClock;

    /// <summary>The file in use, or null for an in-memory store.</summary>
    public static string? FilePath => _path;

    /// <summary>
    /// The clock (UTC) that dates a change and decides when it is written and when a failed save is retried;
    /// tests replace it. Null restores the system clock.
    /// </summary>
    public static Func<DateTime>? Clock
    {
        get => _clock;
        set => _clock = value ?? SystemClock;
    }

    /// <summary>True while the last attempt to write the file failed (the values are only in memory).</summary>
    public static bool LastSaveFailed => _failure is not null;

    /// <summary>True when changes are waiting to be written.</summary>
    public static bool HasPendingChanges => _dirty;

    /// <summary>Opens the store kept in <paramref name="path"/> (created on first save).</summary>
    public static void Open(string path)
    {
        Reset(path);
        if (!File.Exists(path)) return;
        try
        {
            _values = PreferenceFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException or InvalidOperationException)
        {
            SetAside(path, e.Message);
        }
    }

    /// <summary>A fresh empty store that is never written (tests).</summary>
    public static void OpenInMemory() => Reset(null);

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

    /// <summary>Writes the store now (even while a failed save waits for its retry).</summary>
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
            Failed(e.Message);
            return;
        }
        if (_failure is not null) Log.Debug($"Preferences are saved to '{_path}' again.");
        _failure = null;
        _retrySeconds = 0f;
    }

    /// <summary>Writes pending changes if any (scene switches, quit).</summary>
    public static void Flush()
    {
        if (_dirty) Save();
    }

    /// <summary>Called once per frame: writes changes older than <see cref="FlushDelaySeconds"/>, or retries a failed save when its pause is over.</summary>
    public static void Tick()
    {
        if (!_dirty) return;
        var now = _clock();
        if (_failure is not null ? now >= _retryAt : (now - _dirtySince).TotalSeconds >= FlushDelaySeconds) Save();
    }

    private static void Reset(string? path)
    {
        _path = path;
        _dirty = false;
        _failure = null;
        _retrySeconds = 0f;
        _values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>
    /// Moves an unreadable file aside; when even that is refused the store stays in memory for this run, so the
    /// file (perhaps readable by a later fix) is never overwritten.
    /// </summary>
    private static void SetAside(string path, string reason)
    {
        try
        {
            var aside = PreferenceFile.MoveAside(path, WallClock.Now);
            Log.Error($"Preferences file '{path}' is unreadable ({reason}); moved to '{aside}', starting from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _path = null;
            Log.Error($"Preferences file '{path}' is unreadable ({reason}) and cannot be moved aside ({e.Message}); " +
                "starting from defaults kept in memory only, the file is left as it is.");
        }
    }

    private static void Failed(string reason)
    {
        _dirty = true;
        if (reason != _failure) Log.Error($"Could not save preferences to '{_path}': {reason.TrimEnd('.')}. The values are kept in memory and the save is retried.");
        _failure = reason;
        _retrySeconds = _retrySeconds <= 0f ? FirstRetrySeconds : MathF.Min(_retrySeconds * 2f, MaxRetrySeconds);
        _retryAt = _clock().AddSeconds(_retrySeconds);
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
        _dirtySince = _clock();
    }
}
