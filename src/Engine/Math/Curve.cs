/*
 * Keeps its keys sorted by time, which both the end checks in Evaluate and the binary search in
 * FindSegment rely on. Evaluate settles the empty curve and times at or outside the end keys
 * first, then blends the two keys around the time.
 */
namespace Engine;

/// <summary>A Hermite curve through time-ordered keys; constant before the first and after the last key.</summary>
public sealed class Curve
{
    private CurveKey[] _keys;

    public Curve(params CurveKey[] keys)
    {
        // Sorting into a new array leaves the caller's untouched, and the stable sort keeps keys
        // of equal time in the order given.
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    public int Length => _keys.Length;

    public float LastKeyTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    public static Curve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new Curve(new CurveKey(timeStart, valueStart, 0f, slope), new CurveKey(timeEnd, valueEnd, slope, 0f));
    }

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public void AddKey(CurveKey key) => _keys = _keys.Append(key).OrderBy(k => k.Time).ToArray();

    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;

        var index = FindSegment(time);
        var a = _keys[index];
        var b = _keys[index + 1];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value; // stepped key
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        // Tangents are slopes per unit of time while t runs 0..1, hence the factor span. With flat
        // tangents, values 0 and 10 at t = 0.25 give 1.5625.
        return (2f * t3 - 3f * t2 + 1f) * a.Value
             + (t3 - 2f * t2 + t) * span * a.OutTangent
             + (-2f * t3 + 3f * t2) * b.Value
             + (t3 - t2) * span * b.InTangent;
    }

    private int FindSegment(float time)
    {
        var low = 0;
        // Stopping at the second-last key guarantees that index + 1 exists.
        var high = _keys.Length - 2;
        while (low < high)
        {
            // Rounding up makes low = mid always advance; rounding down would loop forever once
            // high is low + 1.
            var mid = (low + high + 1) / 2;
            if (_keys[mid].Time <= time) low = mid; else high = mid - 1;
        }
        return low;
    }
}
