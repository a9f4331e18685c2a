using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// The Linux sound library prints every failed probe of a missing card straight to stderr (dozens of lines on a
/// machine without sound). Its messages go to the log file instead; the caller reports the outcome in one line.
/// </summary>
internal static unsafe partial class SoundLibraryMessages
{
    private const string Library = "libasound.so.2";
    private static bool _installed;

    // The handler cannot read the message's arguments (they follow as C varargs), so a message is written with
    // its placeholders shown as "…", and once: the library repeats the same failed probe for every card it tries.
    private static readonly HashSet<string> Written = [];

    // "%%" comes first, so the second of its signs never starts a placeholder ("100%% done" is not "100%…one").
    [GeneratedRegex(@"%%|%[-+ #0]*(\d+|\*)?(\.(\d+|\*))?(hh|h|ll|l|j|z|t|L)?[diouxXeEfFgGaAcspn]")]
    private static partial Regex Placeholder();

    /// <summary>A format string as a reader sees it without its arguments.</summary>
    internal static string Readable(string format) => Placeholder().Replace(format, m => m.Value == "%%" ? "%" : "…").Trim();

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
            var what = format is null ? "" : Readable(new string(format));
            if (!Written.Add(where + ": " + what)) return;
            Log.Debug($"Sound library: {where}: {what} (error {error})");
        }
        catch (Exception)
        {
            // An exception must not cross back into native code.
        }
    }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
