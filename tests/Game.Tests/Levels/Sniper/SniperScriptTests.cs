namespace Grimhold.Tests.Levels.Sniper;

/// <summary>
/// Recorded runs of the rooftop sniper levels on a new profile, replayed through the whole game host: wins through
/// the kill-cam, a loss by spending every bullet, and a loss by letting the patrollers a shot scared off escape.
/// Started directly, each level is played with the rifle its direct start grants.
/// </summary>
public sealed class SniperScriptTests
{
    [Theory]
    [InlineData("sniper8_win.txt", 8, 1700, "win level=8")]
    [InlineData("sniper8_lose.txt", 8, 3800, "lose level=8")]
    [InlineData("sniper104_win.txt", 104, 2400, "win level=104")]
    [InlineData("sniper105_win.txt", 105, 3200, "win level=105")]
    public void A_recorded_sniper_run_ends_as_recorded(string script, int level, int frames, string result)
    {
        var run = RecordedRun.Replay(script, level, frames, seed: 7);

        run.AssertDecided(result);
        run.AssertNoErrors();
        // The sky-shooting loss hits nothing; every win is shot with the rifle.
        Assert.Equal(result.StartsWith("win", StringComparison.Ordinal), run.Logged("weapon=Sniper"));
    }

    [Fact]
    public void Patrollers_that_run_off_after_the_first_kill_leave_too_few_and_the_level_is_lost_through_the_failure_page()
    {
        var run = RecordedRun.Replay("sniper104_escape_lose.txt", level: 104, 2000, seed: 7);

        run.AssertDecided("lose level=104");
        run.AssertInOrder("enemy killed: ", "level lost: too few enemies left for the mission (1 of 10 killed)",
            "level result: lose level=104", "level lost: the failure page is shown");
        run.AssertNoErrors();
    }
}
