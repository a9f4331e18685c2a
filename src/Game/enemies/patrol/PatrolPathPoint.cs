using Engine;

namespace Grimhold;

/// <summary>A point of a patrol path and the rest taken on arriving there (0 or less: none).</summary>
public sealed class PatrolPathPoint
{
    public Transform? trans;
    public float resetTime;
}
