/*
 * Checks the duration histogram's percentiles and the text report of FrameStatsModule. The module
 * writes to the given writer when its session closes, so the tests read the output only after the
 * using block. Allocator creates a known amount of garbage in each step, which gives the
 * allocation figures a value to be compared with.
 */
namespace Engine.Tests.Kernel;

public sealed class FrameStatsTests
{
    private sealed class Allocator : Component
    {
        /// <summary>
        /// Holding the array in a static field keeps the allocation from being optimised away; each
        /// step drops the one before.
        /// </summary>
        public static object? Kept;

        protected override void OnStep() => Kept = new byte[1000];
    }

    [Theory]
    [InlineData(0.5, 50.0)]
    [InlineData(0.95, 95.0)]
    [InlineData(0.99, 99.0)]
    [InlineData(1.0, 100.0)]
    public void Percentiles_of_the_histogram_are_within_one_percent(double fraction, double expected)
    {
        var histogram = new DurationHistogram();
        for (var ms = 1; ms <= 100; ms++) histogram.Add(ms);

        // With one sample for each of 1 to 100 ms, the 0.95 percentile is 95 and may read from
        // 94.05 to 95.95. The maximum, checked next, must be exact.
        Assert.InRange(histogram.Percentile(fraction), expected * 0.99, expected * 1.01);
        Assert.Equal(100, histogram.MaxMs);
    }

    [Fact]
    public void An_empty_histogram_reports_zero()
    {
        Assert.Equal(0, new DurationHistogram().Percentile(0.99));
    }

    [Fact]
    public void The_report_at_quit_counts_the_frames_their_times_and_what_each_allocated()
    {
        var output = new StringWriter();
        var stats = new FrameStatsModule(output);
        using (var session = new HeadlessSession(modules: [stats]))
        {
            new SceneObject("allocator").AddComponent<Allocator>();
            // Frame times run from one start to the next, so 121 frames yield the 120 in the
            // report.
            session.Frames(121);
        }

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => Assert.StartsWith("stats: ", line));
        Assert.StartsWith("stats: 120 frames", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("stats: frame time (start to start) ms: p50 ") && l.Contains("p95") && l.Contains("p99"));
        Assert.Contains(lines, l => l.StartsWith("stats: slowest frames: frame "));
        Assert.Contains(lines, l => l.StartsWith("stats: garbage collections: gen0 ") && l.Contains("gen2"));
        var allocation = Assert.Single(lines, l => l.StartsWith("stats: allocated on the main thread: "));
        // Takes the second comma-separated part of the line and parses its first word, the bytes
        // per steady frame.
        var steady = int.Parse(allocation.Split(", ")[1].Split(' ')[0]);
        // An array of 1000 bytes also has a header, so the figure lies a little above 1000; the
        // rest of the range is slack for the engine.
        Assert.InRange(steady, 1000, 1100);
    }

    [Fact]
    public void The_steady_figures_start_after_the_marked_end_of_loading_however_long_it_took()
    {
        var output = new StringWriter();
        using (var session = new HeadlessSession(modules: [new FrameStatsModule(output)]))
        {
            var loading = new SceneObject("loading");
            loading.AddComponent<Allocator>();
            session.Frames(100);
            FrameStats.MarkSteady("loading done");
            // Destroy takes effect at the end of the next frame, so Allocator can still step once
            // after the mark. One array spread over 50 frames is about 20 bytes each, within the
            // limit of 100 below.
            SceneObject.Destroy(loading);
            session.Frames(50);
        }

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.StartsWith("stats: steady frame time (after loading done (frame ") && l.Contains("p50"));
        var allocation = Assert.Single(lines, l => l.StartsWith("stats: allocated on the main thread: "));
        var steady = allocation.Split(", ")[1];
        Assert.Contains("B per steady frame (after loading done (frame ", steady);
        Assert.InRange(int.Parse(steady.Split(' ')[0]), 0, 100);
    }
}
