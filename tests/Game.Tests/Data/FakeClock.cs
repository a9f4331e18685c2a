namespace Game.Tests.Data;

/// <summary>A local wall clock that moves only when told to.</summary>
public sealed class FakeClock
{
    public FakeClock(DateTime now)
    {
        Now = now;
    }

    public DateTime Now { get; set; }

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
