namespace Grimhold;

/// <summary>
/// One timed job of one item (a production or an upgrade): the item, its stamp and length, whether the item
/// still runs this job, and what finishing it does. Everything that can finish a job (its countdown, a diamond
/// skip, a skip video arriving late) goes through <see cref="TryComplete"/>, so a job is granted at most once
/// and only while its item still runs it.
/// </summary>
public sealed class ItemJob
{
    private readonly Func<bool> _isRunning;
    private readonly Action _complete;

    public ItemJob(object item, ItemStamp stamp, int duration, Func<bool> isRunning, Action complete)
    {
        Item = item;
        Stamp = stamp;
        Duration = duration;
        _isRunning = isRunning;
        _complete = complete;
    }

    /// <summary>The record the job belongs to (a weapon, a part, a piece of equipment, a prop).</summary>
    public object Item { get; }

    public ItemStamp Stamp { get; }

    /// <summary>Length of the job in seconds.</summary>
    public int Duration { get; }

    /// <summary>The item's own state says this job is still running.</summary>
    public bool IsRunning => _isRunning();

    /// <summary>Seconds left, read from the stamp now.</summary>
    public double SecondsLeft => Stamp.SecondsLeft(Duration);

    /// <summary>Seconds left truncated toward zero, as the time line and the skip price count them.</summary>
    public int WholeSecondsLeft => (int)System.Math.Clamp(System.Math.Truncate(SecondsLeft), int.MinValue, int.MaxValue);

    /// <summary>The diamonds a skip costs now.</summary>
    public int SkipPrice => GlobalData.GetSkipDiamond(WholeSecondsLeft);

    /// <summary>Finishes the job when its item still runs it; false (and no change) otherwise.</summary>
    public bool TryComplete()
    {
        if (!IsRunning) return false;
        _complete();
        return true;
    }

    /// <summary>The same job of the same item (a redraw builds a new job object for the same stamp).</summary>
    public bool IsSameJob(ItemJob? other) => other is not null && ReferenceEquals(Item, other.Item) && Stamp.Key == other.Stamp.Key;
}
