using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// How far the player's body may go along a move before a WALL collider stops it, sliding along the wall; a
/// body with <see cref="IControllerHitHandler"/>s also hears the enemies and scene objects its move runs into.
/// </summary>
public static class BodyMove
{
    public const float Radius = 0.3f;
    public const float ProbeHeight = 0.7f;
    public const float Skin = 0.02f;

    /// <summary>What a move reports running into: enemies, elites and scene objects (walls only stop it).</summary>
    public const int HitMask = (1 << PhysicsLayer.ENEMY) | (1 << PhysicsLayer.ELITE_ENEMY) | (1 << PhysicsLayer.SCENE_OBJECT);

    /// <summary>
    /// <see cref="Slide(Vector3, Vector3)"/>, then tells the handlers on <paramref name="mover"/> what the move ran
    /// into; the reports never change where the body stops.
    /// </summary>
    public static Vector3 Slide(Vector3 position, Vector3 offset, SceneObject? mover)
    {
        var taken = Slide(position, offset);
        if (mover is not null && mover.GetComponent<IControllerHitHandler>() is not null) ReportHits(position, offset, mover);
        return taken;
    }

    private static void ReportHits(Vector3 position, Vector3 offset, SceneObject mover)
    {
        var flat = offset.Flat();
        var length = flat.Length();
        if (length < 1e-5f) return;
        var direction = offset.SafeNormalize();
        var hits = PhysicsWorld.Current.SphereCastAll(position + new Vector3(0f, ProbeHeight, 0f), Radius, flat / length, length + Skin, HitMask);
        if (hits.Count == 0) return;
        var handlers = mover.GetComponents<IControllerHitHandler>();
        foreach (var hit in hits)
        {
            var collider = hit.Collider;
            // The body's own colliders are not something it runs into.
            if (collider.Owner.Transform.IsChildOf(mover.Transform)) continue;
            foreach (var handler in handlers) handler.OnControllerColliderHit(new ControllerHit(collider, hit.Point, direction));
        }
    }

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
