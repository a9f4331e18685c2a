namespace Engine.Physics;

/// <summary>How a push given to a body is read.</summary>
public enum ForceKind
{
    /// <summary>Newtons, spread over one fixed step (mass matters).</summary>
    Force,
    /// <summary>Newton-seconds, applied at once (mass matters).</summary>
    Impulse,
    /// <summary>Metres per second added at once (mass ignored).</summary>
    VelocityChange,
    /// <summary>Metres per second squared over one fixed step (mass ignored).</summary>
    Acceleration,
}
