using System.Numerics;

namespace Grimhold;

/// <summary>A quadratic Bezier curve through three control points (thrown drums and crates, the coin fly effect).</summary>
public sealed class ThreePointBezier(Vector3 _p1, Vector3 _p2, Vector3 _p3)
{
    public Vector3 p1 = _p1;
    public Vector3 p2 = _p2;
    public Vector3 p3 = _p3;

    /// <summary>The point at <paramref name="percent"/>; not clamped, so values outside 0..1 extrapolate.</summary>
    public Vector3 GetPointAtTime(float percent)
    {
        var t = percent;
        var a = p1 + (p2 - p1) * t;
        var b = p2 + (p3 - p2) * t;
        return a + (b - a) * t;
    }
}
