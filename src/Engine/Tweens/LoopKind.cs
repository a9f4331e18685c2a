namespace Engine;

public enum LoopKind
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards along the same curve.</summary>
    Yoyo,
}
