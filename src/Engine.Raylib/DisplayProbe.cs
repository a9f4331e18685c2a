using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Tells, before the window library is asked, whether a window can open here: that library crashes the process
/// instead of failing when the display named in DISPLAY cannot be reached. The probe's own connection is held
/// until the window exists: closing the last client of a virtual screen makes the server reset, and the window
/// library would then find no display.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private nint _connection;

    private DisplayProbe(nint connection) => _connection = connection;

    /// <summary>Why no window can open; null when the X display answers (or where there is nothing to check).</summary>
    public string? Problem { get; private init; }

    /// <summary>
    /// False when OpenGL will run on the processor: the display offers no direct rendering (a virtual screen, a
    /// remote display) or software rendering is forced. True where it cannot be told.
    /// </summary>
    public bool HasGpu { get; private init; } = true;

    /// <summary>Connects to the display named in DISPLAY and keeps the connection until disposed.</summary>
    public static DisplayProbe Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(0);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return new DisplayProbe(0)
            {
                Problem = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                    ? "no display found (DISPLAY is not set)"
                    : "no X display found (DISPLAY is not set; the window needs X, or XWayland)",
            };
        }
        try
        {
            var connection = XOpenDisplay(0);
            return connection == 0
                ? new DisplayProbe(0) { Problem = $"the display \"{display}\" named in DISPLAY cannot be reached" }
                : new DisplayProbe(connection) { HasGpu = !SoftwareForced() && DirectRendering(connection) };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe(0); // without the X library the window library reports for itself
        }
    }

    // Mesa's direct rendering goes through DRI3 or DRI2; the vendor driver has its own extension.
    private static bool DirectRendering(nint connection) =>
        Has(connection, "DRI3") || Has(connection, "DRI2") || Has(connection, "NV-GLX");

    private static bool Has(nint connection, string extension) => XQueryExtension(connection, extension, out _, out _, out _) != 0;

    private static bool SoftwareForced() =>
        Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced is not ("0" or "false");

    public void Dispose()
    {
        if (_connection == 0) return;
        XCloseDisplay(_connection);
        _connection = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
