using System.Collections;

namespace Engine;

/// <summary>Resumes routines once per frame, after the per-frame step, and at the end of the frame for end-of-frame waits.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // Listed before its first segment, so switching off its own object there stops it too; ended
        // routines leave the list at the next resume.
        _routines.Add(routine);
        // The first segment runs at once, as callers expect the routine to have begun when Start returns.
        try
        {
            routine.Advance();
        }
        catch (Exception e)
        {
            routine.Stop();
            World.ReportError(owner, e);
        }
        return routine;
    }

    /// <summary>Resumes every routine whose wait is over (end-of-frame waits only when <paramref name="endOfFrame"/>).</summary>
    public void Resume(bool endOfFrame)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone) continue;
            if ((routine.Waiting is WaitEndOfFrame) != endOfFrame) continue;
            if (routine.Waiting is not null && !routine.Waiting.IsOver) continue;
            try
            {
                routine.Advance();
            }
            catch (Exception e)
            {
                routine.Stop();
                World.ReportError(routine.Owner!, e);
            }
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner) routine.Stop();
        }
    }

    public void StopAllOf(SceneObject obj)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner?.Owner == obj) routine.Stop();
        }
    }

    public void Clear() => _routines.Clear();
}
