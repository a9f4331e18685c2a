namespace Grimhold.Tests.Levels;

/// <summary>Recorded play of chapter 1, replayed frame-exactly through the whole game host.</summary>
public sealed class LevelScriptTests
{
    [Theory]
    [InlineData("level1_win.txt", 1500, "win level=1")]
    // Standing still loses: the street's sleepers wake and kill the player (frame 1508 at the fixed step); the 60 s countdown would end it by 4500.
    [InlineData("level1_lose.txt", 4500, "lose level=1")]
    public void A_recorded_run_of_the_first_level_ends_as_recorded(string script, int frames, string result)
    {
        RecordedRun.Replay(script, level: 1, frames, scene: "Town_Street").AssertDecided(result);
    }

    /// <summary>Levels a player who only walks and lets the gun fire at what is in its sights cannot win: each
    /// recording is the loss, a few hundred frames after the level was decided at the time of recording.</summary>
    [Theory]
    [InlineData("level2_lose.txt", 2, 1300, "lose level=2")]
    [InlineData("level4_lose.txt", 4, 1000, "lose level=4")]
    [InlineData("level5_lose.txt", 5, 1300, "lose level=5")]
    [InlineData("level9_lose.txt", 9, 1100, "lose level=9")]
    [InlineData("level10_lose.txt", 10, 1000, "lose level=10")]
    [InlineData("level11_lose.txt", 11, 900, "lose level=11")]
    [InlineData("level12_lose.txt", 12, 1300, "lose level=12")]
    public void A_recorded_chapter_one_run_ends_as_recorded(string script, int level, int frames, string result)
    {
        var run = RecordedRun.Replay(script, level, frames, seed: 1);

        run.AssertDecided(result);
        run.AssertInOrder("level ready: scene=", "level result: " + result);
        run.AssertNoErrors();
    }
}
