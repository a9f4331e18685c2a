using System.Diagnostics;

namespace Grimhold.Bench;

/// <summary>Times repeated runs of an action after a warm-up and reports the median.</summary>
public static class Measure
{
    public static double MedianMilliseconds(Action action, int warmup, int runs)
    {
        for (var i = 0; i < warmup; i++) action();
        var samples = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[runs / 2];
    }
}
