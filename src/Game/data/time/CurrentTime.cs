namespace DataCenter;

/// <summary>The parts of the local now that <see cref="GameTimeManager.getCurrentTime"/> gives.</summary>
public enum CurrentTime
{
    Year = 0,
    Month = 1,
    Day = 2,
    Hour = 3,
    Minute = 4,
    Second = 5,
    Millisecond = 6,
    Date = 7,
    Time = 8,
    All = 9,
}
