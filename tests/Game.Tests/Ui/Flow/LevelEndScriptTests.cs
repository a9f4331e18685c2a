/*
 * Replays recorded input through the game host and compares the saved profile before and after. A
 * typical test writes a profile into its own temporary directory, runs a script on it, checks the
 * order of log lines, and reads the profile back from disk. Two tests differ: one reads the
 * profile of a process that the class fixture started and the test kills, the other uses a shared
 * run with its own directory. Log order shows the route through the pages, and the profile shows
 * what was credited.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>
/// Recorded level runs that go on through the pages after the level's end, replayed through the whole game host on
/// a saved profile that is read back from disk afterwards: what reaches the profile, and how often.
/// </summary>
public sealed class LevelEndScriptTests(KilledAfterResultPage killed) : IDisposable, IClassFixture<KilledAfterResultPage>
{
    private const string Street = "Town_Street";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets an empty directory
    /// and no profile carries over.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("grimhold-flow").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Builds the text logged when a page opens, so that expected routes can be written as page
    /// names.
    /// </summary>
    private static string Shown(string page) => "page shown: " + page;

    [Fact]
    public void A_loss_given_up_on_the_failure_page_goes_through_the_banner_and_the_result_page_to_the_menus_and_credits_nothing()
    {
        // 1-1 passed: replaying it is not the current level, which would go straight on to 1-2.
        SavedProfile.Write(_data, passed: 1);
        var before = SavedProfile.Read(_data);

        // The script keeps playing for up to 1000 frames after the level is decided, which is the
        // time the banner, the result page and the menus need.
        var run = RecordedRun.Replay("flow_lose_give_up.txt", level: 1, 3300, Street, dataDirectory: _data, framesAfterResult: 1000);

        run.AssertDecided("lose level=1");
        run.AssertInOrder(
            "level result: lose level=1", Shown("FailedNoticePage"), Shown("GameOverPage"), Shown("CommonFinishPage"), Shown("MainPage"));
        run.AssertNoErrors();
        var after = SavedProfile.Read(_data);
        // Gold and DNA are compared as a pair, and the passed list must still hold level 1 alone.
        Assert.Equal((before.Gold, before.Dna), (after.Gold, after.Dna));
        Assert.Equal([1], after.Passed);
    }

    [Fact]
    public void A_coin_revive_and_a_video_revive_continue_the_fight_and_the_back_key_leaves_the_third_loss_for_the_result_page()
    {
        SavedProfile.Write(_data, passed: 1);
        var before = SavedProfile.Read(_data);

        var run = RecordedRun.Replay("flow_revive_then_back.txt", level: 1, 7200, Street, dataDirectory: _data, framesAfterResult: 5000);

        Assert.Equal(0, run.Status);
        // The same loss line is expected three times, and the order ties each loss to what follows
        // it: a coin, a video, then the back key.
        run.AssertInOrder(
            "level result: lose level=1", Shown("FailedNoticePage"), "level revived: coin level=1",
            "level result: lose level=1", Shown("FailedNoticePage"), "level revived: video level=1",
            "level result: lose level=1", Shown("FailedNoticePage"), Shown("CommonFinishPage"));
        Assert.Equal(3, run.Results.Count);
        // The back key goes from the failure page to the result page without the losing banner.
        Assert.False(run.Logged(Shown("GameOverPage")));
        run.AssertNoErrors();
        var after = SavedProfile.Read(_data);
        // Three losses and two revives cost exactly one coin and one video.
        Assert.Equal(before.ReviveCoins - 1, after.ReviveCoins);
        Assert.Equal(before.VideoRevives - 1, after.VideoRevives);
        Assert.Equal((before.Gold, before.Dna), (after.Gold, after.Dna));
        Assert.Equal([1], after.Passed);
    }

    [Fact]
    public void Without_a_revive_coin_the_offer_of_five_is_bought_through_the_purchase_stand_in_and_one_revives()
    {
        // The callback runs while the profile is being written and subtracts the whole coin
        // balance, leaving zero, so the first revive press meets the shortage.
        SavedProfile.Write(_data, passed: 1, () =>
            ItemDataManager.SetCurrency(CommonDataType.REVIVE_COIN, -ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN)));

        var run = RecordedRun.Replay("flow_revive_coin_shortage.txt", level: 1, 2500, Street, dataDirectory: _data, framesAfterResult: 450);

        run.AssertInOrder(
            "level result: lose level=1", Shown("FailedNoticePage"), Shown("LackOfMoneyPopup"),
            "Purchase: \"Revive coins\" at $4.99: confirmed", Shown("AwardPopup"), "level revived: coin level=1");
        run.AssertNoErrors();
        // Five coins are bought and one is spent on the revive that follows.
        Assert.Equal(5 - 1, SavedProfile.Read(_data).ReviveCoins);
    }

    [Fact]
    public void A_first_win_credits_the_full_award_once_and_a_repeat_win_a_tenth()
    {
        SavedProfile.Write(_data, passed: 2);
        var start = SavedProfile.Read(_data);

        // The second run continues on the profile the first one left, so level 3 is already passed
        // when it is won again. Script and seed are the same, which makes the two runs comparable.
        var first = RecordedRun.Replay("level3_win.txt", level: 3, 3400, Street, seed: 1, dataDirectory: _data, framesAfterResult: 600);
        var afterFirst = SavedProfile.Read(_data);
        var repeat = RecordedRun.Replay("level3_win.txt", level: 3, 3400, Street, seed: 1, dataDirectory: _data, framesAfterResult: 600);
        var afterRepeat = SavedProfile.Read(_data);

        foreach (var run in new[] { first, repeat })
        {
            run.AssertDecided("win level=3");
            run.AssertInOrder("level result: win level=3", Shown("GameOverPage"), Shown("CommonFinishPage"));
            Assert.Single(run.Log, l => l.Contains(Shown("CommonFinishPage"), StringComparison.Ordinal));
        }
        // Level 3 awards 280 gold and 6 DNA; both runs pick up the same gold, so their difference is the award's.
        var firstGold = afterFirst.Gold - start.Gold;
        var repeatGold = afterRepeat.Gold - afterFirst.Gold;
        // The extra 200 leaves room for gold picked up during the level, whose exact amount is not
        // fixed here.
        Assert.InRange(firstGold, 280, 280 + 200);
        // Subtracting the runs cancels the picked-up gold: 280 for the first win less 28 for the
        // repeat leaves 252. A tenth of 6 DNA comes out as 0, as the next check shows.
        Assert.Equal(280 - 28, firstGold - repeatGold);
        Assert.Equal((6, 0), (afterFirst.Dna - start.Dna, afterRepeat.Dna - afterFirst.Dna));
        Assert.Equal([1, 2, 3], afterFirst.Passed);
        Assert.Equal(afterFirst.Passed, afterRepeat.Passed);
    }

    [Fact]
    public void A_process_killed_right_after_the_result_page_shows_has_the_win_credited_on_disk()
    {
        // Returns only once the process is dead, so the profile read next holds just what had been
        // written by the time the result page was logged. A credit saved later, for example on
        // leaving the page, would fail here.
        killed.KillOnceShown(Shown("CommonFinishPage"));

        var after = SavedProfile.Read(killed.DataDirectory);
        Assert.InRange(after.Gold - killed.Start.Gold, 280, 280 + 200);
        Assert.Equal(6, after.Dna - killed.Start.Dna);
        Assert.Contains(3, after.Passed);
    }

    /// <summary>The first level's win played on into the second; the chapter-one replay reads the same run.</summary>
    public const int FirstLevelFrames = 2000, FirstLevelFramesAfterResult = 500;

    [Fact]
    public void Winning_the_first_level_of_a_new_profile_goes_straight_into_the_second()
    {
        // The run is shared with another test, so its frame counts come from the constants above,
        // and the profile is read from the run's own directory.
        var run = RecordedRun.ReplayShared("level1_win.txt", level: 1, FirstLevelFrames, Street, framesAfterResult: FirstLevelFramesAfterResult);

        run.AssertDecided("win level=1");
        run.AssertInOrder("level result: win level=1", Shown("GameOverPage"), "level ready: scene=Town_Street level=2");
        // The result page must not appear between the levels, yet level 1 must already be saved as
        // passed.
        Assert.False(run.Logged(Shown("CommonFinishPage")));
        Assert.Equal([1], SavedProfile.Read(run.DataDirectory!).Passed);
    }

    [Fact]
    public void Pause_continues_the_fight_and_pause_exit_leaves_for_the_menus_forfeiting_what_was_picked_up()
    {
        // Past the grenade tutorial: before it the first four levels hide the pause button.
        SavedProfile.Write(_data, passed: 4, () => Preferences.SetInt(GlobalData.FirstShouLeiSaveKey, 0));
        var before = SavedProfile.Read(_data);

        var run = RecordedRun.Replay("flow_pause_continue_exit.txt", level: 2, 2000, dataDirectory: _data);

        Assert.Equal(0, run.Status);
        // Quitting is logged but is not counted among the run's results, so the list stays empty.
        Assert.Empty(run.Results);
        run.AssertInOrder(
            Shown("PausePage"), Shown("InGamePage"), "enemy killed:", Shown("PausePage"),
            "level result: quit level=2", Shown("MainPage"));
        run.AssertNoErrors();
        var after = SavedProfile.Read(_data);
        Assert.Equal((before.Gold, before.Dna), (after.Gold, after.Dna));
    }
}
