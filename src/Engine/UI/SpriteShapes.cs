/*
 * Measures how far a point lies from a shape's edge and builds corner lists for stars and regular
 * polygons. The canvas's shape structs call the distance functions for each sampled pixel, and the
 * corner lists can be passed on to Polygon as they are. The methods keep no state.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Signed distances (negative inside) of the shapes procedural sprites are drawn from, in canvas units. Called for
/// every pixel of the sprites drawn at start-up, so they are compiled optimised at once.
/// </summary>
public static class SpriteShapes
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RoundedBox(Vector2 p, Rect box, float radius)
    {
        // Capped at half the shorter side so the inner box never turns negative: a 10 by 4 box
        // with radius 5 uses 2 and becomes a capsule.
        radius = MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2f);
        var half = box.Size / 2f - new Vector2(radius);
        // Symmetry folds the point into one quadrant, measured from the corner of the box shrunk
        // by the radius. For a 10 by 4 box with radius 1, the centre gives q = (-4, -1) and a
        // result of 0 - 1 - 1 = -2.
        var q = Vector2.Abs(p - box.Center) - half;
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        return outside + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfThickness)
    {
        var pa = p - a;
        var ba = b - a;
        var lengthSquared = ba.LengthSquared();
        // Clamping to the segment makes round ends; coinciding ends give a disc instead of a
        // division by zero.
        var h = lengthSquared < 1e-9f ? 0f : Mathx.Clamp01(Vector2.Dot(pa, ba) / lengthSquared);
        return (pa - ba * h).Length() - halfThickness;
    }

    /// <summary>Any simple polygon (either winding): distance to the nearest edge, negative inside (even-odd).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        // Holds the squared distance until the loop ends, so only one root is taken.
        var d = float.MaxValue;
        var inside = false;
        // j trails i and starts at the last point, which closes the outline.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var e = b - a;
            var w = p - a;
            var t = Mathx.Clamp01(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-9f));
            d = MathF.Min(d, (w - e * t).LengthSquared());
            // Flips for each edge crossed by a ray to the right. A horizontal edge fails the first
            // test, so the division never meets zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        var distance = MathF.Sqrt(d);
        return inside ? -distance : distance;
    }

    public static Vector2[] StarPoints(Vector2 centre, float outer, float inner, int points, float rotationDegrees = 90f)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            // Outer and inner corners alternate, so five points step by 36 degrees, starting
            // upwards by default.
            var angle = (rotationDegrees + i * 180f / points) * Mathx.Deg2Rad;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return result;
    }

    public static Vector2[] RegularPolygon(Vector2 centre, float radius, int sides, float rotationDegrees = 90f)
    {
        var result = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = (rotationDegrees + i * 360f / sides) * Mathx.Deg2Rad;
            result[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return result;
    }
}
