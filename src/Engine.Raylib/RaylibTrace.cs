using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine;

/// <summary>
/// Routes the window library's own messages into <see cref="Log"/> instead of raw lines on stderr. While a
/// device is being opened they are kept at debug level (the log file), so a failure reaches the player as one
/// line of ours that quotes <see cref="LastWarning"/>.
/// </summary>
internal static unsafe partial class RaylibTrace
{
    private static bool _installed;
    private static bool _quiet;
    private static Action<string>? _onPlatformFailure;

    /// <summary>The last warning or error the library reported, without its level.</summary>
    public static string? LastWarning { get; private set; }

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Keeps the library's messages in the log file until the returned scope ends.</summary>
    /// <param name="onPlatformFailure">
    /// Called, from inside the library, when its windowing layer fails to start: the library carries on into
    /// drawing calls that crash the process, so the handler must not return.
    /// </param>
    public static Scope Quietly(Action<string>? onPlatformFailure = null)
    {
        Install();
        LastWarning = null;
        _quiet = true;
        _onPlatformFailure = onPlatformFailure;
        return new Scope();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        try
        {
            var text = Format(format, arguments);
            var severity = (TraceLogLevel)level;
            if (severity >= TraceLogLevel.Warning) LastWarning = text;
            var logLevel = _quiet || severity < TraceLogLevel.Warning ? LogLevel.Debug
                : severity == TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Error;
            Log.Write(logLevel, "Raylib: " + text);
            if (_onPlatformFailure is { } failed && text.StartsWith(PlatformFailure, StringComparison.Ordinal)) failed(text);
        }
        catch (Exception)
        {
            // An exception must not cross back into native code; a lost library message is harmless.
        }
    }

    private static string Format(sbyte* format, sbyte* arguments)
    {
        if (!OperatingSystem.IsLinux()) return new string(format);
        const int size = 1024;
        var buffer = stackalloc byte[size];
        var written = vsnprintf(buffer, size, format, arguments);
        return written < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
    }

    // A va_list reaches a callback as a pointer on the 64-bit Linux calling conventions, as vsnprintf takes it.
    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    private const string PlatformFailure = "GLFW: Failed to initialize";

    public readonly struct Scope : IDisposable
    {
        public void Dispose()
        {
            _quiet = false;
            _onPlatformFailure = null;
        }
    }
}
