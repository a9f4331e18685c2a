using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Flushes a folder's entry table to disk, so a file just renamed into it survives a power loss. Only
/// POSIX systems need (and allow) it; elsewhere it does nothing.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Returns false when the platform refused; the rename itself has still happened.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0) return false;
        try
        {
            return Sync(descriptor) == 0;
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
