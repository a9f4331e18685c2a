using System.Text;

namespace Engine;

/// <summary>
/// The engine's log: UTF-8 lines to a log file in the data folder, warnings and errors to stderr too. Opening the file keeps the
/// previous run's log beside it (<c>NAME.previous.log</c>); each file is capped, so a fault that logs every
/// frame cannot fill the disk.
/// </summary>
public static class Log
{
    /// <summary>The size at which the log file stops growing (later warnings and errors still reach stderr).</summary>
    public const long DefaultMaxFileBytes = 4L * 1024 * 1024;

    private static readonly object Gate = new();
    private static readonly UTF8Encoding Utf8 = new(false);
    private static StreamWriter? _file;
    private static long _fileBytes;
    private static long _maxFileBytes = DefaultMaxFileBytes;

    /// <summary>Raised for every line; tests use it to assert that something was reported.</summary>
    public static event Action<LogLevel, string>? Written;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>When false nothing goes to stderr (tests keep their output clean).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>The least level that reaches stderr; the file takes every line from <see cref="MinimumLevel"/> up.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    static Log()
    {
        Console.OutputEncoding = Encoding.UTF8;
    }

    /// <summary>Where the log of the run before the one writing <paramref name="path"/> is kept.</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!,
            Path.GetFileNameWithoutExtension(path) + ".previous" + Path.GetExtension(path));

    /// <summary>Starts a fresh log file at <paramref name="path"/>, moving the last run's one to <see cref="PreviousPath"/>.</summary>
    public static void OpenFile(string path, long maxBytes = DefaultMaxFileBytes)
    {
        lock (Gate)
        {
            DropFile();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            try
            {
                if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Keeping the old log is a courtesy; the new one is still written from the start.
                if (ToConsole) Console.Error.WriteLine($"Could not keep the previous log as '{PreviousPath(path)}': {e.Message}");
            }
            Attach(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), maxBytes);
        }
    }

    /// <summary>Writes the file's lines to <paramref name="stream"/> (a test's full device, say) instead of a file.</summary>
    internal static void OpenStream(Stream stream, long maxBytes = DefaultMaxFileBytes)
    {
        lock (Gate)
        {
            DropFile();
            Attach(stream, maxBytes);
        }
    }

    private static void Attach(Stream stream, long maxBytes)
    {
        _file = new StreamWriter(stream, Utf8) { AutoFlush = true };
        _fileBytes = 0;
        _maxFileBytes = maxBytes;
    }

    public static void CloseFile()
    {
        lock (Gate) DropFile();
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{Tag(level)}] {message}";
        lock (Gate)
        {
            if (ToConsole && level >= ConsoleLevel) Console.Error.WriteLine(line);
            WriteToFile(line);
        }
        Written?.Invoke(level, message);
    }

    private static void WriteToFile(string line)
    {
        if (_file is null) return;
        var bytes = Utf8.GetByteCount(line) + 1;
        try
        {
            if (_fileBytes + bytes > _maxFileBytes)
            {
                _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [warn] The log file reached its limit of {_maxFileBytes} bytes; later lines are not kept (warnings and errors still reach stderr).");
                DropFile();
                return;
            }
            _file.WriteLine(line);
            _fileBytes += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk or a vanished folder must never end the run: the file is given up, stderr goes on.
            DropFile();
            if (ToConsole) Console.Error.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [warn] The log file could not be written ({e.Message}); later lines reach stderr only.");
        }
    }

    private static void DropFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Its buffer could not be flushed either; nothing more to save.
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
