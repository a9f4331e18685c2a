using System.Diagnostics;

namespace Engine.Tests.Kernel;

/// <summary>
/// Makes a folder refuse new, renamed and removed entries for the life of the object. Permission bits do not
/// stop root, so as root the folder is made immutable instead.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _path;
    private readonly bool _immutable;

    public ReadOnlyFolder(string path)
    {
        _path = path;
        _immutable = Environment.UserName == "root";
        if (_immutable) Run("chattr", "+i", path);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    /// <summary>False where the system would not make the folder read-only (the test then has nothing to show).</summary>
    public bool Refuses
    {
        get
        {
            var probe = Path.Combine(_path, ".probe");
            try
            {
                File.WriteAllText(probe, "");
                File.Delete(probe);
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return true;
            }
        }
    }

    public void Dispose()
    {
        if (_immutable) Run("chattr", "-i", _path);
        else File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static void Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true });
            process?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No such tool: Refuses tells the test.
        }
    }
}
