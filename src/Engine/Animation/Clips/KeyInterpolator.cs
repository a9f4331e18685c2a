using System.Numerics;

namespace Engine;

/// <summary>
/// Interpolates vector keys in time: a Catmull-Rom spline with time-aware tangents (loops wrap their
/// neighbours, one-shot clips ease in and out of their ends), straight lines, or held steps.
/// </summary>
internal sealed class KeyInterpolator
{
    private readonly float[] _times;
    private readonly Vector3[] _values;
    private readonly Vector3[] _tangents;
    private readonly ClipInterpolation _mode;

    /// <param name="keys">Time-ordered keys inside [0, length].</param>
    public KeyInterpolator(IReadOnlyList<(float Time, Vector3 Value)> keys, float length, bool loop, ClipInterpolation mode)
    {
        _mode = mode;
        var times = keys.Select(k => k.Time).ToList();
        var values = keys.Select(k => k.Value).ToList();
        if (loop)
        {
            // The pass closes on its first key; the spline wraps around it.
            if (times[^1] < length - 1e-5f)
            {
                times.Add(times[0] + length);
                values.Add(values[0]);
            }
            else if (times[0] > 1e-5f)
            {
                times.Insert(0, times[^1] - length);
                values.Insert(0, values[^1]);
            }
        }
        _times = times.ToArray();
        _values = values.ToArray();
        _tangents = new Vector3[_values.Length];
        var n = _values.Length;
        for (var i = 0; i < n; i++)
        {
            if (n < 2) break;
            if (i > 0 && i < n - 1)
            {
                _tangents[i] = (_values[i + 1] - _values[i - 1]) / (_times[i + 1] - _times[i - 1]);
            }
            else if (loop)
            {
                // First and last keys are the same pose: share the tangent across the seam.
                var before = _values[n - 2];
                var after = _values[1];
                var span = (_times[n - 1] - _times[n - 2]) + (_times[1] - _times[0]);
                _tangents[i] = (after - before) / span;
            }
        }
    }

    public Vector3 Evaluate(float time)
    {
        var n = _times.Length;
        if (n == 1 || time <= _times[0]) return _values[0];
        if (time >= _times[n - 1]) return _values[n - 1];
        var i = 0;
        while (i < n - 2 && _times[i + 1] <= time) i++;
        var span = _times[i + 1] - _times[i];
        var t = span <= 0f ? 1f : (time - _times[i]) / span;
        switch (_mode)
        {
            case ClipInterpolation.Step:
                return _values[i];
            case ClipInterpolation.Linear:
                return Vector3.Lerp(_values[i], _values[i + 1], t);
            default:
                var t2 = t * t;
                var t3 = t2 * t;
                return (2f * t3 - 3f * t2 + 1f) * _values[i]
                       + (t3 - 2f * t2 + t) * span * _tangents[i]
                       + (-2f * t3 + 3f * t2) * _values[i + 1]
                       + (t3 - t2) * span * _tangents[i + 1];
        }
    }
}
