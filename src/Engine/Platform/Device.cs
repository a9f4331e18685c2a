namespace Engine;

/// <summary>What the game may ask of the device: memory, screen, sleep time-out and quality level.</summary>
public static class Device
{
    private static int? _memory;

    /// <summary>The engine's value for "the screen never sleeps".</summary>
    public const int NeverSleep = -1;

    /// <summary>System memory in megabytes, or -1 when unknown.</summary>
    public static int MemoryMegabytes => _memory ??= ReadMemory();

    public static int ScreenWidth => Camera.ScreenWidth;
    public static int ScreenHeight => Camera.ScreenHeight;

    /// <summary>Kept for the game's bookkeeping; a desktop window does not dim.</summary>
    public static int SleepTimeout { get; set; } = NeverSleep;

    /// <summary>0 low, 1 medium, 2 high; the renderer may use it to trim effects.</summary>
    public static int QualityLevel { get; set; } = 2;

    /// <summary>Tests pin the memory size; null reads the device again.</summary>
    public static void OverrideMemory(int? megabytes) => _memory = megabytes;

    private static int ReadMemory()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var kilobytes = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
                return (int)(kilobytes / 1024);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning($"System memory unknown: {e.Message}");
        }
        return -1;
    }
}
