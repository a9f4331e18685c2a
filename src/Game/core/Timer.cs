using Engine;

namespace Grimhold;

/// <summary>A named single interval check against game time.</summary>
public sealed class Timer
{
    private readonly TimerInfo info = new();
    private bool start;

    public string Name { get; set; } = "";

    public void SetTimer(float interval, bool doAtStart)
    {
        info.lastDoTime = doAtStart ? -9999f : GameTime.Now;
        info.interval = interval;
        start = true;
    }

    public void Do() => info.lastDoTime = GameTime.Now;

    /// <summary>True once strictly more than the interval has passed since the last <see cref="Do"/>.</summary>
    public bool Ready() => start && GameTime.Now - info.lastDoTime > info.interval;
}
