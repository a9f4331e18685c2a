using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Shuttles its object between two points at 10 m/s.</summary>
public sealed class MoveAroundScript : Component
{
    public const float Speed = 10f;
    public const float ArriveDistance = 1f;

    public Transform? pointA;
    public Transform? pointB;
    public Transform? target;

    protected override void OnStep()
    {
        if (pointA is null || pointB is null) return;
        var here = Transform.Position;
        if (Vector3.Distance(here, pointA.Position) < ArriveDistance) target = pointB;
        else if (Vector3.Distance(here, pointB.Position) < ArriveDistance) target = pointA;
        if (target is null) return;
        // A world direction moves in world space, so a turned mover still heads for its end point.
        Transform.Position = here + Vectors.SafeNormalize(target.Position - here) * GameTime.Delta * Speed;
    }
}
