using System.Diagnostics;

namespace Engine;

/// <summary>An asynchronous resource load: completes on a later frame with <see cref="Asset"/> (null when missing).</summary>
public sealed class LoadOperation<T> : IAsyncOperation, IPendingOperation where T : class
{
    private readonly Func<T?> _load;
    private readonly long _startFrame;

    internal LoadOperation(Func<T?> load)
    {
        _load = load;
        _startFrame = GameTime.FrameCount;
    }

    public bool IsDone { get; private set; }
    public float Progress { get; private set; }
    public T? Asset { get; private set; }

    /// <summary>Wall-clock seconds the load itself took once it ran (zero until done), for callers that time their work.</summary>
    public double LoadSeconds { get; private set; }

    bool IPendingOperation.Tick()
    {
        // The first frame after the request reports progress; the next one completes.
        if (GameTime.FrameCount <= _startFrame) return false;
        if (Progress < 0.5f)
        {
            Progress = 0.5f;
            return false;
        }
        var started = Stopwatch.GetTimestamp();
        Asset = _load();
        LoadSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Progress = 1f;
        IsDone = true;
        return true;
    }
}
