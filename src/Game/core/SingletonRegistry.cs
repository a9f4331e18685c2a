namespace Grimhold;

/// <summary>Lets a fresh run (tests, a restarted loop) forget every manager at once.</summary>
public static class SingletonRegistry
{
    private static readonly List<Action> Resets = [];

    internal static void Add(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    public static void ResetAll()
    {
        lock (Resets)
        {
            foreach (var reset in Resets) reset();
        }
    }
}
