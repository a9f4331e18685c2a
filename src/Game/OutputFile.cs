namespace Grimhold;

/// <summary>Checks, before anything opens, that a file the run will write (a screenshot, a recording) can be written.</summary>
public static class OutputFile
{
    /// <summary>Why <paramref name="path"/> (given with <paramref name="option"/>) cannot be written; null when it can.</summary>
    public static string? Problem(string option, string? path)
    {
        if (path is null) return null;
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"{option}: '{full}' is a folder, not a file";
        var existed = File.Exists(full);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Opening without truncating leaves an existing file as it is until the run writes it.
            using (new FileStream(full, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write))
            {
            }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option}: '{full}' cannot be written: {e.Message.TrimEnd('.')}";
        }
    }
}
