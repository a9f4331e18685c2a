using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The on-disk form of the preference store: one JSON object of typed values, written atomically
/// (temporary file, flush to disk, rename) so a crash never leaves half a file.
/// </summary>
internal static class PreferenceFile
{
    public static Dictionary<string, PreferenceValue> Read(string path)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the root is not an object");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            values[entry.Name] = ReadValue(entry.Value);
        }
        return values;
    }

    public static void Write(string path, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
                {
                    writer.WriteStartObject();
                    foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                    {
                        writer.WriteStartObject(key);
                        switch (value.Kind)
                        {
                            case PreferenceKind.String: writer.WriteString("s", value.Text); break;
                            case PreferenceKind.Int: writer.WriteNumber("i", value.Integer); break;
                            default: writer.WriteNumber("f", value.Real); break;
                        }
                        writer.WriteEndObject();
                    }
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // A half-written copy must not be left beside the store (a full disk, a folder made read-only).
            TryDelete(temp);
            throw;
        }
        FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next save overwrites it.
        }
    }

    private static PreferenceValue ReadValue(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new FormatException("a value is not an object");
        if (element.TryGetProperty("s", out var s)) return new PreferenceValue(PreferenceKind.String, s.GetString() ?? "", 0, 0);
        if (element.TryGetProperty("i", out var i)) return new PreferenceValue(PreferenceKind.Int, null, i.GetInt32(), 0);
        if (element.TryGetProperty("f", out var f)) return new PreferenceValue(PreferenceKind.Float, null, 0, f.GetSingle());
        throw new FormatException("a value has no s, i or f member");
    }

    /// <summary>
    /// Moves an unreadable file aside as <c>NAME.corrupt-STAMP</c> (with <c>-2</c>, <c>-3</c>... when that name is
    /// taken) and returns the new name; an older backup is never overwritten.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        var stem = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (var attempt = 1; ; attempt++)
        {
            var aside = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken between the check and the move; try the next name.
            }
        }
    }
}
