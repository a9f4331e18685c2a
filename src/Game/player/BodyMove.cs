using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>How far the player's body may go along a move before a WALL collider stops it, sliding along the wall.</summary>
public static class BodyMove
{
    public const float Radius = 0.3f;
    public const float ProbeHeight = 0.7f;
    public const float Skin = 0.02f;

    /// <summary>The part of <paramref name="offset"/> the body can take from <paramref name="position"/>: up to the wall, then along it.</summary>
    public static Vector3 Slide(Vector3 position, Vector3 offset)
    {
        var flat = offset.Flat();
        var result = new Vector3(0f, offset.Y, 0f);
        var from = position + new Vector3(0f, ProbeHeight, 0f);
        for (var pass = 0; pass < 2 && flat.LengthSquared() > 1e-10f; pass++)
        {
            var length = flat.Length();
            var direction = flat / length;
            if (!PhysicsWorld.Current.SphereCast(from, Radius, direction, out var hit, length + Skin, 1 << PhysicsLayer.WALL))
                return result + flat;
            var allowed = MathF.Max(0f, hit.Distance - Skin);
            result += direction * allowed;
            from += direction * allowed;
            var normal = hit.Normal.Flat().SafeNormalize();
            var rest = flat - direction * allowed;
            flat = rest - normal * Vector3.Dot(rest, normal);
        }
        return result;
    }
}
