using Engine;

namespace Grimhold;

/// <summary>
/// The game has no network service: the developer scripts that would connect, serialise over a peer link or
/// download say so once per run, and open nothing.
/// </summary>
public static class OfflineNotice
{
    private static readonly HashSet<string> Told = [];

    public static void Once(string who)
    {
        lock (Told)
        {
            if (!Told.Add(who)) return;
        }
        Log.Debug($"{who}: the game has no network service; nothing is connected or downloaded");
    }

    /// <summary>Forgets what was said (tests start from a fresh run).</summary>
    internal static void Reset()
    {
        lock (Told) Told.Clear();
    }
}
