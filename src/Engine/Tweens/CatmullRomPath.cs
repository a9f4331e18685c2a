using System.Numerics;

namespace Engine;

/// <summary>
/// A Catmull-Rom curve through points, measured by sampling each segment at a number of subdivisions so that
/// it can be travelled at constant speed.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] _points;
    private readonly float[] _lengths;
    private readonly int _subdivisions;

    public CatmullRomPath(IReadOnlyList<Vector3> points, int subdivisions = 10)
    {
        if (points.Count < 2) throw new ArgumentException("a path needs at least two points", nameof(points));
        _points = [.. points];
        _subdivisions = Math.Max(1, subdivisions);
        var samples = (_points.Length - 1) * _subdivisions;
        _lengths = new float[samples + 1];
        var previous = _points[0];
        for (var i = 1; i <= samples; i++)
        {
            var point = PointAtSample(i);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    public float Length => _lengths[^1];

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The point at fraction <paramref name="fraction"/> (0..1) of the path's length.</summary>
    public Vector3 PointAtDistanceFraction(float fraction)
    {
        fraction = Mathx.Clamp01(fraction);
        if (Length <= 0f) return _points[^1];
        var distance = fraction * Length;
        var index = Array.BinarySearch(_lengths, distance);
        if (index < 0) index = ~index;
        index = Math.Clamp(index, 1, _lengths.Length - 1);
        var span = _lengths[index] - _lengths[index - 1];
        var within = span > 0f ? (distance - _lengths[index - 1]) / span : 0f;
        var sample = index - 1 + within;
        var segment = Math.Min((int)(sample / _subdivisions), _points.Length - 2);
        return Segment(segment, (sample - segment * _subdivisions) / _subdivisions);
    }

    /// <summary>The curve on segment <paramref name="segment"/> (between points i and i + 1) at parameter <paramref name="t"/>.</summary>
    public Vector3 Segment(int segment, float t)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        // The ends are their own outer neighbours, so the curve starts and stops exactly on them.
        var p0 = segment > 0 ? _points[segment - 1] : p1;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : p2;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private Vector3 PointAtSample(int sample)
    {
        var segment = Math.Min(sample / _subdivisions, _points.Length - 2);
        return Segment(segment, (sample - segment * _subdivisions) / (float)_subdivisions);
    }
}
