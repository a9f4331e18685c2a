using System.Text;

namespace Engine;

/// <summary>The engine's log: UTF-8 lines to stderr and to a log file in the data folder.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;

    /// <summary>Raised for every line; tests use it to assert that something was reported.</summary>
    public static event Action<LogLevel, string>? Written;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>When false nothing goes to stderr (tests keep their output clean).</summary>
    public static bool ToConsole { get; set; } = true;

    static Log()
    {
        Console.OutputEncoding = Encoding.UTF8;
    }

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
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
            if (ToConsole) Console.Error.WriteLine(line);
            _file?.WriteLine(line);
        }
        Written?.Invoke(level, message);
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
