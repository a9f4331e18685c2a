namespace Grimhold;

public sealed class TimerInfo
{
    /// <summary>Game time of the last action, in seconds (-9999: ready at once).</summary>
    public float lastDoTime;

    public float interval;
}
