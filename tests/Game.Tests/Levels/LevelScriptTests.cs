using DataCenter;
using Game.Tests.Data;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Levels;

/// <summary>Recorded play of chapter 1, replayed frame-exactly through the whole game host.</summary>
public sealed class LevelScriptTests
{
    [Theory]
    // The run that goes on into the next level (a level-end test reads it too), still decided by frame 1500.
    [InlineData("level1_win.txt", LevelEndScriptTests.FirstLevelFrames, LevelEndScriptTests.FirstLevelFramesAfterResult, 1500, "win level=1")]
    // Standing still loses: the street's sleepers wake and kill the player (frame 1508 at the fixed step); the 60 s countdown would end it by 4500.
    [InlineData("level1_lose.txt", 4500, RecordedRun.FramesAfterResult, 4500, "lose level=1")]
    public void A_recorded_run_of_the_first_level_ends_as_recorded(string script, int frames, int framesAfterResult, int decidedBy, string result)
    {
        var run = RecordedRun.ReplayShared(script, level: 1, frames, scene: "Town_Street", framesAfterResult: framesAfterResult);

        run.AssertDecided(result);
        Assert.True(run.ResultFrame < decidedBy, $"decided at frame {run.ResultFrame}");
    }

    /// <summary>Levels a player who only stands or walks and lets the gun fire at what is in its sights cannot win:
    /// each recording is the loss, a few hundred frames after the level was decided at the time of recording.</summary>
    [Theory]
    [InlineData("level2_lose.txt", 2, 2300, "lose level=2")]
    [InlineData("level4_lose.txt", 4, 1000, "lose level=4")]
    [InlineData("level5_lose.txt", 5, 1300, "lose level=5")]
    [InlineData("level9_lose.txt", 9, 1100, "lose level=9")]
    [InlineData("level10_lose.txt", 10, 1000, "lose level=10")]
    [InlineData("level11_lose.txt", 11, 900, "lose level=11")]
    [InlineData("level12_lose.txt", 12, 1300, "lose level=12")]
    public void A_recorded_chapter_one_run_ends_as_recorded(string script, int level, int frames, string result)
    {
        var run = RecordedRun.ReplayShared(script, level, frames, seed: 1);

        run.AssertDecided(result);
        run.AssertInOrder("level ready: scene=", "level result: " + result);
        run.AssertNoErrors();
    }

    /// <summary>Level 4 as a player who spent the gold of levels 1-3 on the hub's upgrades meets it: the 30th kill
    /// wins. Its run depends on where the dead zombies' drops fall, so it also holds the physics to the same steps
    /// in every process: stepped differently, 3 runs in 10 ran the rifle dry and lost at 25 kills.</summary>
    [Fact]
    public void A_player_with_the_upgrades_of_levels_one_to_three_wins_level_four()
    {
        var run = RecordedRun.Replay("level4_win.txt", level: 4, 5800, seed: 1, prepare: data =>
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", "level4_win.preferences.json"), Path.Combine(data, "preferences.json")));

        run.AssertDecided("win level=4");
        // The 30th kill decides it; a shot already on its way may still fell one more.
        Assert.InRange(run.Log.Count(l => l.Contains("enemy killed", StringComparison.Ordinal)), 30, 31);
        run.AssertNoErrors();
    }

    /// <summary>The carriage of level 7 is held by standing in the ring for its whole minute while the gun fires
    /// at what comes. The profile has passed 1-6 and carries a gun as strong as the level asks: below that every
    /// zombie has six times its hit points and bite, and one bite kills the player.</summary>
    [Fact]
    public void Standing_in_the_carriage_ring_for_the_whole_stay_wins_level_seven()
    {
        var run = RecordedRun.Replay("level7_hold_win.txt", level: 7, 4600, seed: 1,
            prepare: data => SavedProfile.Write(data, passed: 6, () => OwnedGun.Carry(StrongEnoughGun)));

        run.AssertDecided("win level=7");
        run.AssertInOrder("level ready: scene=Town_Subway", "level result: win level=7");
        run.AssertNoErrors();
    }

    /// <summary>Level 5 as a player meets it who played on from a fresh profile and spent what 1-4 paid on the hub's
    /// upgrades (the profile <see cref="ChapterWalk"/> reaches there, its guns above the level's requirement):
    /// walking to the five supply boxes in turn and turning only onto what gets close, letting the automatic fire
    /// work, wins.</summary>
    [Fact]
    public void A_fresh_profile_that_spent_its_awards_on_upgrades_wins_level_five()
    {
        var run = RecordedRun.Replay("level5_win.txt", level: 5, 3300, seed: 1, prepare: data => SavedProfile.Write(data, scope =>
        {
            using var walk = new ChapterWalk(scope, spends: true);
            walk.Run(stopAt: 5);
        }));

        run.AssertDecided("win level=5");
        run.AssertNoErrors();
    }

    /// <summary>An owned M60: its strength (505) is above the 190 that level 7 requires.</summary>
    private const int StrongEnoughGun = 2010;
}
