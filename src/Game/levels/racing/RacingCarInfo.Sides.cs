using System.Numerics;
using Engine;
using Engine.Physics;
using Grimhold;

namespace RacingMode;

/// <summary>
/// The track's colliders beside the car. A running car is moved directly, a fraction of a metre sideways each
/// step; moved into a rail that way it would sink in faster than the contacts push it out and come through the
/// other side, then drop off the road. So the sideways part of each step is swept against the track's walls
/// first and stops at the first one.
/// </summary>
public sealed partial class RacingCarInfo
{
    /// <summary>Gap kept between the car's side and a wall it runs along (m).</summary>
    public const float SideSkin = 0.02f;

    private const int TrackWalls = 1 << PhysicsLayer.WALL;

    /// <summary>The sideways move a step may make: <paramref name="dx"/>, or less where a wall stands in the way.</summary>
    public float SideRoom(float dx)
    {
        if (dx == 0f || SolidBody() is not { } body) return dx;
        var scale = body.Transform.LossyScale;
        var halfWidth = body.Size.X * 0.5f * MathF.Abs(scale.X);
        var probe = MathF.Min(halfWidth, body.Size.Y * 0.5f * MathF.Abs(scale.Y)) * 0.9f;
        var centre = body.Transform.TransformPoint(body.Center);
        var side = new Vector3(MathF.Sign(dx), 0f, 0f);
        var reach = halfWidth - probe + MathF.Abs(dx) + SideSkin;
        if (!PhysicsWorld.Current.SphereCast(centre, probe, side, out var hit, reach, TrackWalls)) return dx;
        var room = MathF.Max(0f, hit.Distance - (halfWidth - probe) - SideSkin);
        return MathF.Sign(dx) * MathF.Min(MathF.Abs(dx), room);
    }

    [Transient] private BoxCollider? _solidBody;

    /// <summary>The car's own solid box (the trigger around it only senses what it drives into).</summary>
    private BoxCollider? SolidBody()
    {
        if (_solidBody.IsAlive()) return _solidBody;
        foreach (var box in Owner.GetComponentsInChildren<BoxCollider>())
        {
            if (box.IsTrigger) continue;
            _solidBody = box;
            break;
        }
        return _solidBody;
    }
}
