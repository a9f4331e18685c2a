using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>
/// Frame figures of a whole run for <c>--stats</c>: frame time (start to start), its update part (input to
/// just before drawing) and its drawing part (in a window this includes the wait for the display), the
/// slowest frames, garbage collections by generation and managed bytes allocated per frame on the main
/// thread. Recording allocates nothing, so it does not disturb what it measures. The steady figures start
/// after <see cref="MarkSteady"/> names the moment loading ended (the last mark wins), or after the first
/// <see cref="StartupFrames"/> frames when nothing marks it.
/// </summary>
public sealed class FrameStats
{
    public const int SlowestKept = 5;

    /// <summary>Frames counted as start-up for the steady figures when nothing marks their start (a second at 60 Hz).</summary>
    public const int StartupFrames = 60;

    /// <summary>The figures of the loop running now, for <see cref="MarkSteady"/>; null when no loop records them.</summary>
    public static FrameStats? Current { get; set; }

    private readonly DurationHistogram _frameTimes = new();
    private readonly DurationHistogram _updates = new();
    private readonly DurationHistogram _drawing = new();
    private DurationHistogram _steadyFrameTimes = new();
    private readonly (long Frame, double Ms, double UpdateMs)[] _slowest = new (long, double, double)[SlowestKept];
    private readonly int[] _collectionsAtStart = new int[GC.MaxGeneration + 1];
    private long _runStart;
    private long _frameStart;
    private long _updateEnd;
    private double _updateMs;
    private long _frameNumber;
    private long _allocatedAtFrameStart;
    private long _allocated;
    private long _steadyAllocated;
    private long _steadyFrames;
    private long _mostAllocated;
    private long _frames;
    private long _steadyAfter = StartupFrames;
    private string _steadyStart = $"the first {StartupFrames} frames";

    /// <summary>Frames whose time is known (every frame but the one running).</summary>
    public long Frames => _frames;

    /// <summary>
    /// Starts the steady figures afresh with the frame after this one (the one that marks it still loads), naming
    /// the moment in the report; does nothing when no loop records figures.
    /// </summary>
    public static void MarkSteady(string moment) => Current?.BeginSteady(moment);

    /// <summary>As <see cref="MarkSteady"/>, unless a mark was made already.</summary>
    public static void MarkSteadyOnce(string moment)
    {
        if (Current is { SteadyMarked: false } stats) stats.BeginSteady(moment);
    }

    /// <summary>Whether a mark started the steady figures (else they start after <see cref="StartupFrames"/>).</summary>
    public bool SteadyMarked { get; private set; }

    /// <summary>As <see cref="MarkSteady"/>, for these figures.</summary>
    public void BeginSteady(string moment)
    {
        SteadyMarked = true;
        _steadyAfter = _frames + 1;
        _steadyStart = $"{moment} (frame {GameTime.FrameCount})";
        _steadyAllocated = 0;
        _steadyFrames = 0;
        _steadyFrameTimes = new DurationHistogram();
    }

    /// <summary>Frames counted in the steady figures so far.</summary>
    public long SteadyFrames => _steadyFrames;

    /// <summary>Called first thing in a frame; closes the previous frame.</summary>
    public void FrameStarted()
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_runStart == 0)
        {
            _runStart = now;
            for (var gen = 0; gen < _collectionsAtStart.Length; gen++) _collectionsAtStart[gen] = GC.CollectionCount(gen);
        }
        else
        {
            CloseFrame(Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds, allocated - _allocatedAtFrameStart);
        }
        _frameStart = now;
        _updateEnd = 0;
        _frameNumber = GameTime.FrameCount;
        _allocatedAtFrameStart = allocated;
    }

    /// <summary>Called just before the frame is drawn.</summary>
    public void UpdateEnded()
    {
        if (_runStart == 0) return;
        _updateEnd = Stopwatch.GetTimestamp();
        _updateMs = Stopwatch.GetElapsedTime(_frameStart, _updateEnd).TotalMilliseconds;
        _updates.Add(_updateMs);
    }

    /// <summary>Called once the frame is drawn (and, in a window, shown).</summary>
    public void DrawingEnded()
    {
        if (_updateEnd != 0) _drawing.Add(Stopwatch.GetElapsedTime(_updateEnd).TotalMilliseconds);
    }

    /// <summary>The report, one line per figure, each starting with "stats:".</summary>
    public IReadOnlyList<string> Report()
    {
        var c = CultureInfo.InvariantCulture;
        var seconds = _runStart == 0 ? 0 : Stopwatch.GetElapsedTime(_runStart).TotalSeconds;
        var collections = string.Join(", ", Enumerable.Range(0, _collectionsAtStart.Length)
            .Select(gen => $"gen{gen} {GC.CollectionCount(gen) - _collectionsAtStart[gen]}"));
        var slowest = string.Join(", ", _slowest.Where(s => s.Ms > 0).OrderByDescending(s => s.Ms)
            .Select(s => string.Create(c, $"frame {s.Frame} {s.Ms:F2} ms (update {s.UpdateMs:F2})")));
        return
        [
            string.Create(c, $"stats: {_frames} frames in {seconds:F1} s"),
            "stats: frame time (start to start) " + Percentiles(_frameTimes),
            "stats: update (input to just before drawing) " + Percentiles(_updates),
            "stats: drawing (in a window with the wait for the display) " + Percentiles(_drawing),
            $"stats: steady frame time (after {_steadyStart}, {_steadyFrames} frames) " + Percentiles(_steadyFrameTimes),
            "stats: slowest frames: " + (slowest.Length == 0 ? "none" : slowest),
            $"stats: garbage collections: {collections}",
            string.Create(c, $"stats: allocated on the main thread: {(double)_allocated / Math.Max(1, _frames):F0} B per frame on average, " +
                $"{(double)_steadyAllocated / Math.Max(1, _steadyFrames):F0} B per steady frame (after {_steadyStart}), " +
                $"{_mostAllocated} B in the most, {_allocated} B in all"),
        ];
    }

    private void CloseFrame(double ms, long bytes)
    {
        _frames++;
        _frameTimes.Add(ms);
        _allocated += bytes;
        if (bytes > _mostAllocated) _mostAllocated = bytes;
        if (_frames > _steadyAfter)
        {
            _steadyAllocated += bytes;
            _steadyFrames++;
            _steadyFrameTimes.Add(ms);
        }
        var least = 0;
        for (var i = 1; i < _slowest.Length; i++)
        {
            if (_slowest[i].Ms < _slowest[least].Ms) least = i;
        }
        if (ms > _slowest[least].Ms) _slowest[least] = (_frameNumber, ms, _updateMs);
    }

    private static string Percentiles(DurationHistogram h) => string.Create(CultureInfo.InvariantCulture,
        $"ms: p50 {h.Percentile(0.5):F2}, p95 {h.Percentile(0.95):F2}, p99 {h.Percentile(0.99):F2}, max {h.MaxMs:F2}");
}
