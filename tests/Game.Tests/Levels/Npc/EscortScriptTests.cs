/*
 * Replays two recorded runs of level 3, one won and one lost, and judges them by the decided
 * result and by log lines that must appear in a given order.
 */
namespace Grimhold.Tests.Levels;

/// <summary>Recorded play of the escort (1-3), replayed frame-exactly through the whole game host.</summary>
public sealed class EscortScriptTests
{
    [Fact]
    public void The_survivor_followed_up_the_street_reaches_the_gas_station_and_the_escort_is_won()
    {
        var run = RecordedRun.Replay("level3_win.txt", level: 3, 2820, scene: "Town_Street", seed: 1);

        run.AssertDecided("win level=3");
        run.AssertInOrder("reached point 0 of 6", "reached point 2 of 6", "reached point 3 of 6", "reached point 5 of 6", "level result: win level=3");
        Assert.False(run.Logged("mission NPC NPC_Survivor died"));
    }

    [Fact]
    public void The_survivor_left_waiting_dies_and_the_level_is_lost_through_the_failure_page()
    {
        var run = RecordedRun.Replay("level3_lose.txt", level: 3, 2400, scene: "Town_Street", seed: 1);

        run.AssertDecided("lose level=3");
        run.AssertInOrder("mission NPC NPC_Survivor died", "level result: lose level=3", "the failure page is shown");
        // Point 1 missing from the log shows that the survivor died near the start of the route,
        // not later on the way.
        Assert.False(run.Logged("reached point 1 of 6"));
    }
}
