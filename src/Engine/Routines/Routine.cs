using System.Collections;

namespace Engine;

/// <summary>
/// A running routine: an iterator resumed once per frame. Yield null to wait a frame, a <see cref="Wait"/> to
/// wait longer, another iterator to run it to completion first, or an <see cref="IAsyncOperation"/>.
/// </summary>
public sealed class Routine : IWait
{
    internal static readonly Routine Finished = new(null, null) { IsDone = true };

    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component? owner, IEnumerator? body)
    {
        Owner = owner;
        if (body is not null) _stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsDone { get; private set; }

    internal IWait? Waiting { get; set; }

    bool IWait.IsOver => IsDone;

    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
    }

    /// <summary>Runs until the next yield that waits. Returns false once the routine has ended.</summary>
    internal bool Advance()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            var moved = top.MoveNext();
            // The body may have stopped its own routine (say by switching off its object), which empties
            // the stack: the step ends there, whether or not the body also finished.
            if (IsDone) return false;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    Waiting = null;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case IWait wait:
                    Waiting = wait;
                    return true;
                case IAsyncOperation operation:
                    Waiting = new WaitForOperation(operation);
                    return true;
                default:
                    Waiting = null;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}
