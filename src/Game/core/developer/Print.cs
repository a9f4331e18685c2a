namespace Grimhold;

/// <summary>A logging seam whose messages are discarded; nothing calls it.</summary>
public static class Print
{
    public static void Log(string message)
    {
    }

    public static void LogWarning(string message)
    {
    }

    public static void LogError(string message)
    {
    }
}
