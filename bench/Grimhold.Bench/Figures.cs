namespace Grimhold.Bench;

/// <summary>Warm timings of one action: per-call milliseconds over the rounds, and managed bytes allocated per call.</summary>
public sealed record Figures(double MinMs, double MedianMs, double MaxMs, double BytesPerCall, int Rounds, int CallsPerRound, TimeSpan Warmup)
{
    /// <summary>"min 0.151 / median 0.160 / max 0.188 ms, 0 B allocated" for one call (a frame, a step).</summary>
    public string Describe(string unit = "frame")
        => $"min {MinMs:F3} / median {MedianMs:F3} / max {MaxMs:F3} ms per {unit}, {Bytes(BytesPerCall)} allocated per {unit} " +
           $"({Rounds} rounds of {CallsPerRound}, warm after {Warmup.TotalSeconds:F1} s)";

    private static string Bytes(double bytes) => bytes switch
    {
        0 => "0 B",
        < 10 => $"{bytes:F1} B",
        < 10_000 => $"{bytes:F0} B",
        _ => $"{bytes / 1024:F1} KiB",
    };
}
