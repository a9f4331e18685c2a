namespace Grimhold.Tests.Levels.Sniper;

/// <summary>
/// Recorded runs of the rooftop sniper level, replayed through the whole game host: one wins through the kill-cam,
/// one spends every bullet and loses at the end of the last shot's kick.
/// </summary>
public sealed class SniperScriptTests
{
    [Theory]
    [InlineData("sniper8_win.txt", 1700, "win level=8")]
    [InlineData("sniper8_lose.txt", 3800, "lose level=8")]
    public void A_recorded_sniper_run_of_level_8_ends_as_recorded(string script, int frames, string result)
    {
        var run = RecordedRun.Replay(script, level: 8, frames, seed: 7);

        run.AssertDecided(result);
        run.AssertNoErrors();
    }
}
