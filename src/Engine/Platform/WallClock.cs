namespace Engine;

/// <summary>The local wall clock; tests replace it with a fake one.</summary>
public static class WallClock
{
    private static Func<DateTime>? _override;

    public static DateTime Now => _override?.Invoke() ?? DateTime.Now;

    public static DateTime UtcNow => _override is null ? DateTime.UtcNow : _override().ToUniversalTime();

    /// <summary>Uses <paramref name="localNow"/> as the clock; null restores the real one.</summary>
    public static void Override(Func<DateTime>? localNow) => _override = localNow;
}
