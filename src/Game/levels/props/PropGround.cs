using System.Numerics;
using Engine.Physics;

namespace Grimhold;

/// <summary>Where a prop comes to rest below a point: the first floor, wall top or plain surface under it.</summary>
public static class PropGround
{
    public const int GroundMask = (1 << PhysicsLayer.Default) | (1 << PhysicsLayer.WALL) | (1 << PhysicsLayer.FLOOR);
    public const float ProbeHeight = 0.5f;
    public const float ProbeLength = 50f;

    /// <summary>The ground height under <paramref name="position"/>, or its own height when nothing is below.</summary>
    public static float HeightBelow(Vector3 position)
    {
        var start = position + new Vector3(0f, ProbeHeight, 0f);
        return PhysicsWorld.Current.Raycast(start, -Vector3.UnitY, out var hit, ProbeLength, GroundMask, QueryTriggers.Ignore)
            ? hit.Point.Y
            : position.Y;
    }
}
