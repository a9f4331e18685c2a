namespace Engine;

/// <summary>
/// Calls handed over to a later frame: what a service promises to answer "on a later frame" goes here, and its
/// owner's step runs whatever was added before this frame. A call that throws is reported against the owner.
/// </summary>
internal sealed class LaterCalls
{
    private readonly List<(long Frame, Action Call)> _pending = [];

    public void Add(Action call) => _pending.Add((GameTime.FrameCount, call));

    /// <summary>Runs the calls added in earlier frames, in the order added.</summary>
    public void RunDue(Component owner)
    {
        if (_pending.Count == 0) return;
        var now = GameTime.FrameCount;
        var due = _pending.FindAll(p => p.Frame < now);
        _pending.RemoveAll(p => p.Frame < now);
        foreach (var (_, call) in due)
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                World.ReportError(owner, e);
            }
        }
    }
}
