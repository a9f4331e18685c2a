using Engine;

namespace Grimhold;

/// <summary>
/// The one rewarded video a flow page waits for: asking again while it is out does nothing, and only its own answer
/// counts, once. After <see cref="Forget"/> (a new showing, a revive) a late answer is not the page's to act on.
/// </summary>
public sealed class PendingVideo
{
    private Asked? _asked;

    public bool Waiting => _asked is not null;

    /// <summary>
    /// Shows a video unless one is out; its answer goes to <paramref name="answered"/> (watched to the end or not)
    /// while <paramref name="stillThere"/>, when given, holds.
    /// </summary>
    public bool Ask(Action<bool> answered, Func<bool>? stillThere = null)
    {
        if (_asked is not null) return false;
        var asked = _asked = new Asked(answered, stillThere);
        AdService.ShowRewardedVideo((completed, advertiser) => Answer(asked, completed, advertiser));
        return true;
    }

    /// <summary>The video still out closed now, with this answer.</summary>
    public void Answer(bool completed, string advertiser) => Answer(_asked, completed, advertiser);

    public void Forget() => _asked = null;

    private void Answer(Asked? asked, bool completed, string advertiser)
    {
        Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
        if (asked is null || asked != _asked || asked.StillThere?.Invoke() == false) return;
        _asked = null;
        asked.Answered(completed);
    }

    // A class, not a record: each request is told apart by identity.
    private sealed class Asked(Action<bool> answered, Func<bool>? stillThere)
    {
        public Action<bool> Answered { get; } = answered;
        public Func<bool>? StillThere { get; } = stillThere;
    }
}
