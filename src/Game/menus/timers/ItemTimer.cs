using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// A panel's time line: shows the time left of one <see cref="ItemJob"/> as "HH:MM:SS", the diamond price of
/// skipping it on the panel's badges, blinks through its last ten seconds and, when the stamp says it is over,
/// completes that job, and only that one. The time is read from the stamp every frame, so a frame cap or a
/// long sleep never shows time that is already past. A plain object the panel steps while its line shows.
/// </summary>
public sealed class ItemTimer
{
    public const float BlinkBelowSeconds = 10f;
    public const float BlinkScale = 1.2f;
    public const float BlinkScaleSeconds = 0.5f;
    public const float BlinkAlpha = 0.5f;
    public const float BlinkAlphaSeconds = 0.2f;
    public const float BlinkStopSeconds = 0.1f;

    private readonly Text? _timeValue;
    private readonly Text?[] _badges;

    public ItemTimer(Text? timeValue, params Text?[] badges)
    {
        _timeValue = timeValue;
        _badges = badges;
    }

    /// <summary>The job the line shows, or null while it shows none.</summary>
    public ItemJob? Job { get; private set; }

    /// <summary>Seconds left of the shown job at the last redraw.</summary>
    public float CountDown { get; private set; }

    /// <summary>The line blinks (its last ten seconds).</summary>
    public bool IsBlinking { get; private set; }

    /// <summary>The shown job ran out: true when this line completed it, false when its item had stopped running it.</summary>
    public event Action<ItemJob, bool>? Ended;

    /// <summary>Binds the line to <paramref name="job"/> and draws it; the blink goes on when it is the job already shown.</summary>
    public void Show(ItemJob job)
    {
        if (!job.IsSameJob(Job)) SetBlink(false);
        Job = job;
        Redraw();
    }

    /// <summary>Unbinds the line; a shown blink stops.</summary>
    public void Hide()
    {
        Job = null;
        SetBlink(false);
    }

    /// <summary>One frame: redraws from the stamp and completes the job once it is over.</summary>
    public void Step()
    {
        if (Job is not { } job) return;
        Redraw();
        if (CountDown > 0f) return;
        Hide();
        Ended?.Invoke(job, job.TryComplete());
    }

    private void Redraw()
    {
        var job = Job!;
        var left = job.SecondsLeft;
        CountDown = (float)left;
        var whole = job.WholeSecondsLeft;
        if (_timeValue is not null) _timeValue.Value = GameTimeManager.ConvertToString(System.Math.Max(whole, 0));
        var price = GlobalData.GetSkipDiamond(whole).ToString(CultureInfo.InvariantCulture);
        foreach (var badge in _badges)
        {
            if (badge is not null) badge.Value = price;
        }
        SetBlink(CountDown > 0f && CountDown < BlinkBelowSeconds);
    }

    private void SetBlink(bool on)
    {
        if (on == IsBlinking) return;
        IsBlinking = on;
        if (_timeValue is null || !_timeValue.Owner.IsAlive()) return;
        var line = _timeValue.Transform;
        Tweens.Kill(line);
        Tweens.Kill(_timeValue);
        if (on)
        {
            line.ScaleTo(BlinkScale, BlinkScaleSeconds).Repeat(-1, LoopKind.Yoyo).IgnoreTimeScale();
            _timeValue.FadeTo(BlinkAlpha, BlinkAlphaSeconds).Repeat(-1, LoopKind.Yoyo).IgnoreTimeScale();
        }
        else
        {
            line.ScaleTo(1f, BlinkStopSeconds).IgnoreTimeScale();
            _timeValue.FadeTo(1f, BlinkStopSeconds).IgnoreTimeScale();
        }
    }
}
