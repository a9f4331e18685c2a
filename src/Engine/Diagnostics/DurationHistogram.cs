namespace Engine;

/// <summary>
/// Durations counted in logarithmic buckets (1 % apart, from a microsecond to 100 s), so percentiles of an
/// unbounded run cost fixed memory and nothing per frame.
/// </summary>
public sealed class DurationHistogram
{
    private const double SmallestMs = 0.001;
    private const double Growth = 1.01;
    private static readonly double LogGrowth = Math.Log(Growth);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(100_000 / SmallestMs) / LogGrowth) + 1;

    private readonly long[] _buckets = new long[BucketCount];

    public long Count { get; private set; }
    public double MaxMs { get; private set; }

    public void Add(double ms)
    {
        var index = ms <= SmallestMs ? 0 : Math.Min(BucketCount - 1, (int)(Math.Log(ms / SmallestMs) / LogGrowth) + 1);
        _buckets[index]++;
        Count++;
        if (ms > MaxMs) MaxMs = ms;
    }

    /// <summary>The duration below which <paramref name="fraction"/> of the samples lie (the bucket's upper edge, within 1 %).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var rank = (long)Math.Ceiling(fraction * Count);
        long seen = 0;
        for (var i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= Math.Max(1, rank)) return Math.Min(MaxMs, SmallestMs * Math.Pow(Growth, i));
        }
        return MaxMs;
    }
}
