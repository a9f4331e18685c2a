namespace Engine;

public static class Liveness
{
    /// <summary>The single "is it still there" test: false for null and for destroyed objects.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
