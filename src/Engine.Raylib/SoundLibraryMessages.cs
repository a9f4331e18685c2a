using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The Linux sound library prints every failed probe of a missing card straight to stderr (dozens of lines on a
/// machine without sound). Its messages go to the log file instead; the caller reports the outcome in one line.
/// </summary>
internal static unsafe partial class SoundLibraryMessages
{
    private const string Library = "libasound.so.2";
    private static bool _installed;

    public static void KeepInLog()
    {
        if (_installed || !OperatingSystem.IsLinux()) return;
        _installed = true;
        try
        {
            snd_lib_error_set_handler(&OnMessage);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: then it cannot print either.
        }
    }

    // The library's handler is variadic; the fixed arguments arrive as in any call, and the rest are ignored.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            var where = function is null ? "" : new string(function);
            var what = format is null ? "" : new string(format);
            Log.Debug($"Sound library: {where}: {what.Trim()} (error {error})");
        }
        catch (Exception)
        {
            // An exception must not cross back into native code.
        }
    }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
