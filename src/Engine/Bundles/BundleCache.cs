namespace Engine;

/// <summary>
/// Downloaded bundles on disk, one file per bundle name and cache version
/// (<c>FOLDER/NAME/vVERSION.bundle</c>); a request for another version finds nothing.
/// </summary>
public sealed class BundleCache(string folder)
{
    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>Whether the folder can be used; creating it is the cache's only set-up.</summary>
    public bool IsReady
    {
        get
        {
            try
            {
                Directory.CreateDirectory(Folder);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    public bool Contains(string name, int version) => PathOf(name, version) is { } path && File.Exists(path);

    public byte[]? Read(string name, int version)
    {
        var path = PathOf(name, version);
        try
        {
            return path is not null && File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Stores a verified bundle (written aside, then renamed into place) and drops its older versions.</summary>
    public void Write(string name, int version, byte[] data)
    {
        var path = PathOf(name, version) ?? throw new ArgumentException($"unsafe bundle name \"{name}\"", nameof(name));
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, data);
        File.Move(temporary, path, overwrite: true);
        foreach (var old in Directory.GetFiles(folder, "v*.bundle"))
        {
            if (!string.Equals(old, path, StringComparison.Ordinal)) File.Delete(old);
        }
    }

    public void Remove(string name, int version)
    {
        if (PathOf(name, version) is { } path && File.Exists(path)) File.Delete(path);
    }

    /// <summary>The file of a bundle, or null for a name that could leave the cache folder.</summary>
    public string? PathOf(string name, int version)
    {
        if (!BundleNames.IsSafe(name) || version < 0) return null;
        var path = Path.GetFullPath(Path.Combine(Folder, name, $"v{version}.bundle"));
        return path.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }
}
