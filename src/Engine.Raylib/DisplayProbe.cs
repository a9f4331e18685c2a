using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Tells, before the window library is asked, whether a window can open here: that library crashes the process
/// instead of failing when the display named in DISPLAY cannot be reached.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can open; null when the X display answers (or where there is nothing to check).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display found (DISPLAY is not set)"
                : "no X display found (DISPLAY is not set; the window needs X, or XWayland)";
        }
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0) return $"the display \"{display}\" named in DISPLAY cannot be reached";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // without the X library the window library reports for itself
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
