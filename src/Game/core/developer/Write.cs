namespace Grimhold;

/// <summary>A logging seam whose messages are discarded; live code still calls it.</summary>
public static class Write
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
