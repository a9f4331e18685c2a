using Engine;

namespace Grimhold;

/// <summary>The process-wide table of 100 numbered interval slots.</summary>
public sealed class TimerManager
{
    public const int SlotCount = 100;

    private static TimerManager? instance;
    private readonly TimerInfo?[] timerInfos = new TimerInfo?[SlotCount];

    public static TimerManager GetInstance() => instance ??= new TimerManager();

    public void SetTimer(int index, float interval, bool doAtStart)
    {
        timerInfos[index] = new TimerInfo { lastDoTime = doAtStart ? -9999f : GameTime.Now, interval = interval };
    }

    /// <summary>Marks the slot's action as done now; an unarmed slot is left alone.</summary>
    public void Do(int index)
    {
        var info = timerInfos[index];
        if (info is not null) info.lastDoTime = GameTime.Now;
    }

    /// <summary>True once strictly more than the slot's interval has passed; an unarmed slot is never ready.</summary>
    public bool Ready(int index)
    {
        var info = timerInfos[index];
        return info is not null && GameTime.Now - info.lastDoTime > info.interval;
    }

    internal static void ResetForTests() => instance = null;
}
