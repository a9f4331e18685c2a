namespace Grimhold;

/// <summary>Where preferences and logs live: the option, then GRIMHOLD_DATA_DIR, then the XDG data folder.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "GRIMHOLD_DATA_DIR";

    public static string Resolve(string? option) => Locate(option).Path;

    /// <summary>
    /// Resolves the folder, creates it and checks that it can be written. Null when it cannot, with the folder,
    /// where it was named and why in <paramref name="problem"/>.
    /// </summary>
    public static string? Prepare(string? option, out string? problem)
    {
        var (path, origin) = Locate(option);
        problem = null;
        var why = Unusable(path);
        if (why is null) return path;
        problem = $"cannot use the data folder '{path}' (from {origin}): {why}. Name a folder that can be written with --data-dir DIR.";
        return null;
    }

    private static string? Unusable(string path)
    {
        if (File.Exists(path)) return "it is a file, not a folder";
        for (var above = Path.GetDirectoryName(path); above is not null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above)) return $"'{above}' above it is a file, not a folder";
        }
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be created ({e.Message.TrimEnd('.')})";
        }
        var probe = Path.Combine(path, $".write-check-{Environment.ProcessId}");
        try
        {
            // A real byte, flushed to the disk: an empty file can still be created on a full disk.
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be written to ({e.Message.TrimEnd('.')})";
        }
    }

    private static (string Path, string Origin) Locate(string? option)
    {
        if (!string.IsNullOrEmpty(option)) return (Path.GetFullPath(option), "--data-dir");
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return (Path.GetFullPath(fromEnvironment), EnvironmentVariable);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
        {
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return (Path.Combine(xdg, "grimhold"), "the default location");
    }
}
