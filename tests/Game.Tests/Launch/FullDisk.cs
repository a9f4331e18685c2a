using System.Diagnostics;

namespace Grimhold.Tests.Launch;

/// <summary>
/// A small memory-backed file system filled to the last byte, for as long as the object lives. Mounting needs
/// root; where it is refused <see cref="Path"/> is null and the test has nothing to show.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    private readonly string _mountPoint = Directory.CreateTempSubdirectory("grimhold-full-").FullName;
    private readonly bool _mounted;

    public FullDisk()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return;
        _mounted = Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", _mountPoint) == 0;
        if (!_mounted) return;
        Directory.CreateDirectory(System.IO.Path.Combine(_mountPoint, "data"));
        try
        {
            using var filler = new FileStream(System.IO.Path.Combine(_mountPoint, "filler"), FileMode.Create);
            var block = new byte[4096];
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // full
        }
    }

    /// <summary>A folder on the full disk, or null where no disk could be mounted.</summary>
    public string? Path => _mounted ? System.IO.Path.Combine(_mountPoint, "data") : null;

    public void Dispose()
    {
        if (_mounted) Run("umount", "-l", _mountPoint);
        Directory.Delete(_mountPoint, recursive: true);
    }

    private static int Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
