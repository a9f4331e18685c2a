namespace Engine;

/// <summary>The local axis a capsule or a joint runs along.</summary>
public enum ColliderAxis
{
    X,
    Y,
    Z,
}
