/*
 * Stores a box as centre and half sizes and derives its corners on each read. Containment and
 * overlap tests compare those corners inclusively, so touching counts. Growing the box rebuilds
 * centre and extents from the widened corners.
 */
using System.Numerics;

namespace Engine;

/// <summary>Axis-aligned box given by centre and extents (half sizes).</summary>
public record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, (max - min) / 2f);

    public readonly Vector3 Size => Extents * 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public readonly bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public readonly bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public void Encapsulate(Vector3 point)
    {
        // Both corners are taken before Center changes, because Min and Max are computed from it.
        // On one axis, -1..1 grown to 3 gives centre 1 and extent 2.
        var min = Vector3.Min(Min, point);
        var max = Vector3.Max(Max, point);
        Center = (min + max) / 2f;
        Extents = (max - min) / 2f;
    }

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    /// <summary>Slab test; the distance along the ray to the entry point, or null when it misses.</summary>
    public readonly float? IntersectRay(Ray ray)
    {
        // Starting at 0 limits the test to points ahead of the origin: a ray starting inside
        // returns 0, and a box behind gives a negative tMax and misses.
        var tMin = 0f;
        var tMax = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            // A ray parallel to this slab would divide by almost zero; it misses unless its origin
            // already lies between the two faces.
            if (MathF.Abs(direction) < 1e-8f)
            {
                if (origin < Min[axis] || origin > Max[axis]) return null;
                continue;
            }
            var t1 = (Min[axis] - origin) / direction;
            var t2 = (Max[axis] - origin) / direction;
            // A negative direction meets the Max face first: from 5 heading -1 into -1..1, the
            // distances 6 and 4 become 4 and 6.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }
}
