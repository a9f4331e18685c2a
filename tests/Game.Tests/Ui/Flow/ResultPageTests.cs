/*
 * Plays out level results on the result page and checks what lands in the currency balances, the
 * saved preferences and the page's labels. ShowResult is the usual way in: it picks the level,
 * sets the outcome and the picked-up amounts, then shows the page, which credits as it appears.
 * Tests read balances beforehand and compare differences, so starting amounts don't matter. The
 * selected level, GlobalData and Preferences are shared statics, so anything a case needs must be
 * set before ShowResult.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>The result page's crediting: once per level result, by level kind, with the double item and the video.</summary>
public sealed class ResultPageTests : IDisposable
{
    private const int MainLine = 3;
    private const int GoldLevel = 102;
    private const int WeaponLevel = 103;

    /// <summary>
    /// Built before the constructor body runs, which lets the constructor edit level data inside
    /// this world.
    /// </summary>
    private readonly PagesWorld _world = new();

    public ResultPageTests()
    {
        // A small award that is easy to follow: 100 gold and 10 DNA.
        Level(MainLine).AwardItem = [1, 3];
        Level(MainLine).AwardCount = [100, 10];
        // Level 1 pays more than level 3, so the gold and weapon cases show which award was used:
        // 2 x 200 + 30 picked = 430 gold, and 2 x 5 + 2 = 12 DNA.
        Level(1).AwardCount = [200, 5];
    }

    public void Dispose() => _world.Dispose();

    private UiManager Ui => _world.Ui;

    private static GlobalData Data => Singleton<GlobalData>.Instance!;

    private static CheckpointData Level(int id) => CheckpointDataManager.GetCheckpointData(id)!;

    private static int Held(CommonDataType type) => ItemDataManager.GetCurrency(type);

    private CommonFinishPage ShowResult(int level, int success, int pickedGold = 30, int pickedDna = 2)
    {
        // These four values must be in place before ShowPage, because the page credits from them
        // while it is being shown.
        CheckpointDataManager.SelectCheckpoint = Level(level);
        Ui.GameSuccess = success;
        Data.GameGoldCoins = pickedGold;
        Data.GameDNA = pickedDna;
        Ui.ShowPage(PageName.CommonFinishPage);
        return _world.Page<CommonFinishPage>(PageName.CommonFinishPage);
    }

    /// <summary>
    /// A first win pays the award plus what was picked up, 100 + 30 gold and 10 + 2 DNA. A repeat
    /// win pays a tenth of the award, 10 + 30 and 1 + 2. The double item doubles the whole sum,
    /// picked-up part included, and a loss forfeits even that part.
    /// </summary>
    [Theory]
    [InlineData("first win", MainLine, 1, false, false, 130, 12)]
    [InlineData("repeat win", MainLine, 1, true, false, 40, 3)]
    [InlineData("double item", MainLine, 1, false, true, 260, 24)]
    [InlineData("gold level: twice the furthest main-line award", GoldLevel, 1, false, false, 430, 12)]
    [InlineData("weapon level", WeaponLevel, 1, false, false, 430, 12)]
    [InlineData("loss", MainLine, -1, false, false, 0, 0)]
    public void A_result_credits_by_level_kind(string _, int level, int success, bool passedBefore, bool doubleItem, int gold, int dna)
    {
        if (passedBefore) CheckpointDataManager.SetCheckpointPassed(Level(level));
        if (doubleItem) ItemDataManager.SetCurrency(CommonDataType.DOUBLE, 1);
        var (gold0, dna0) = (Held(CommonDataType.GOLD), Held(CommonDataType.DNA));

        var page = ShowResult(level, success);

        Assert.Equal(gold, Held(CommonDataType.GOLD) - gold0);
        Assert.Equal(dna, Held(CommonDataType.DNA) - dna0);
        Assert.Equal(gold.ToString(), page.rewardNumTxt[2].Value);
        Assert.Equal(GameText.Get(success == 1 ? "SUCCEED" : "FAILED"), page.TitleName!.Value);
        Assert.Equal(success == 1 && level != WeaponLevel, page.DoubleButton!.Owner.ActiveSelf);
        // Nothing may be left unsaved once the page is up, or a kill at this point would lose the
        // credit.
        Assert.False(Preferences.HasPendingChanges);
        // Winning a gold or weapon level leaves its Passed flag unset.
        Assert.Equal(success == 1 && level == MainLine, Level(level).Passed);
    }

    [Fact]
    public void Showing_the_page_again_for_the_same_result_credits_nothing_more()
    {
        var gold0 = Held(CommonDataType.GOLD);
        var page = ShowResult(MainLine, 1);
        page.Hide();
        Ui.ShowPage(PageName.CommonFinishPage);
        // The second round goes through the page's own Show, so both ways of showing it are
        // covered.
        page.Hide();
        page.Show();

        Assert.Equal(130, Held(CommonDataType.GOLD) - gold0);
        Assert.Equal("130", page.rewardNumTxt[2].Value);
        Assert.Equal(1, Data.CheckpointFinishTimes);
    }

    [Fact]
    public void A_video_doubles_once_whatever_answers_arrive_and_the_shown_values_stay_single()
    {
        AdService.Initialize();
        AdService.Settings = new AdSettings { InstantCompletion = true };
        var gold0 = Held(CommonDataType.GOLD);
        var videos = Data.FinishPageAdvertisement;
        var page = ShowResult(MainLine, 1);

        page.OnclickDouble();
        page.OnclickDouble();
        Assert.False(page.DoubleButton!.Interactable);
        _world.Session.Frames(3);
        // An answer arriving after the reward was given must not pay again: 130 from the result
        // plus 130 from one video makes 260.
        page.OnFinish(true, "late");

        Assert.Equal(260, Held(CommonDataType.GOLD) - gold0);
        Assert.Equal(videos - 1, Data.FinishPageAdvertisement);
        Assert.Equal("130", page.rewardNumTxt[2].Value);
        Assert.False(page.DoubleButton.Owner.ActiveSelf);
        Assert.True(_world.Active(PageName.AwardPopup));
    }

    /// <summary>
    /// Two of three is 66.66..., which rounding would turn into 66.7%. Zero kills must give 0% and
    /// not a division error, and the German culture would expose a decimal comma.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "33.3%")]
    [InlineData(1, 2, "50%")]
    [InlineData(0, 0, "0%")]
    [InlineData(2, 3, "66.6%")]
    public void The_head_shot_rate_is_truncated_to_tenths_in_any_culture(int headShots, int kills, string shown)
    {
        using var _ = new Game.Tests.Data.CultureScope("de-DE");
        Assert.Equal(shown, LevelReward.HeadShotRate(headShots, kills));
    }

    [Theory]
    [InlineData("GOLD_CHECKPOINT", GoldLevel)]
    [InlineData("WEAPON_TRY_CHECKPOINT", WeaponLevel)]
    public void The_days_tries_of_a_special_level_stop_at_zero(string key, int level)
    {
        Preferences.SetInt(key, 0);
        ShowResult(level, 1);
        // The fallback of -5 tells a stored zero from a missing key.
        Assert.Equal(0, Preferences.GetInt(key, -5));
    }

    [Fact]
    public void A_kill_right_after_the_result_shows_keeps_the_credit_on_disk()
    {
        var folder = Directory.CreateTempSubdirectory("grimhold-result-");
        try
        {
            var file = Path.Combine(folder.FullName, "preferences.json");
            Preferences.Open(file);
            DataManagers.UnloadAll();
            var gold0 = Held(CommonDataType.GOLD);
            // UnloadAll makes the managers load afresh, so the award amounts set in the
            // constructor have to be set again.
            Level(MainLine).AwardCount = [100, 10];

            ShowResult(MainLine, 1);
            // What a kill leaves: the file as it is now, no later flush.
            var copy = Path.Combine(folder.FullName, "after-kill.json");
            File.Copy(file, copy);
            Preferences.Open(copy);
            DataManagers.UnloadAll();

            Assert.Equal(gold0 + 130, Held(CommonDataType.GOLD));
            Assert.True(Level(MainLine).Passed);
        }
        finally
        {
            // The store must leave the temporary file before its folder is deleted.
            Preferences.OpenInMemory();
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Fragments_dropped_but_not_picked_up_are_drawn_so_all_are_shown_and_credited()
    {
        // Fragments drop from level 5 on.
        foreach (var level in CheckpointDataManager.GetMainLineList().Take(6)) CheckpointDataManager.SetCheckpointPassed(level);
        var drops = Singleton<DropItemManager>.Instance!;
        for (var i = 0; i < 4; i++) drops.AddDropItem(DropItemType.DEBRIS);
        var picked = DebrisDataManager.Debris.First();
        // Two of the four drops count as picked up, both the same fragment, so the page has to
        // draw the other two and DicDebris must sum counts instead of counting kinds.
        Data.ListGameDebris = [picked, picked];

        var page = ShowResult(GoldLevel, 1);

        Assert.Equal(4, page.listDebris.Count);
        Assert.Equal(4, page.DicDebris.Values.Sum());
        Assert.True(page.DebrisObjects[0].ActiveSelf);
    }
}
