namespace DataCenter;

/// <summary>The award of one log-on day; <see cref="ReceiveTimes"/> lives in memory only.</summary>
public sealed class LogonAward
{
    public int ID;
    public string? Name;
    public string? Icon;
    public int AwardItem;
    public int AwardCount;
    public int State;
    public int ReceiveTimes;
}
