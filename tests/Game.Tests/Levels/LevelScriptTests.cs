namespace Grimhold.Tests.Levels;

/// <summary>Recorded play of chapter 1 level 1, replayed frame-exactly through the whole game host: one run wins, one loses.</summary>
public sealed class LevelScriptTests
{
    [Theory]
    [InlineData("level1_win.txt", 1500, "win level=1")]
    // Standing still loses by the 60 s countdown at the latest (the sleepers may or may not wander close first).
    [InlineData("level1_lose.txt", 4500, "lose level=1")]
    public void A_recorded_run_of_the_first_level_ends_as_recorded(string script, int frames, string result)
    {
        RecordedRun.Replay(script, level: 1, frames, scene: "Town_Street").AssertDecided(result);
    }
}
