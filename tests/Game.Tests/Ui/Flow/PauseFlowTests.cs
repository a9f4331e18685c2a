/*
 * Covers the pages that interrupt a running level: the pause page, its options and exit, and the
 * fragment pick-up. Each test begins in level 3 in play, and the Pause helper repeats the steps
 * that take a level into the pause. Leaving a page must restore the play state from before it, and
 * for the fragment page the time scale too.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>Pausing a level and the fragment pick-up's frozen time.</summary>
public sealed class PauseFlowTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public PauseFlowTests()
    {
        _world.StartSimple(3);
        _world.Scene.PlayingState = PlayingState.GamePlaying;
    }

    public void Dispose() => _world.Dispose();

    private UiManager Ui => _world.Pages.Ui;

    /// <summary>
    /// The state changes to GamePause before the page opens, so the state to return to cannot be
    /// read from PlayingState at that point. The in-game page is closed first, which lets Continue
    /// prove that it comes back.
    /// </summary>
    private PausePage Pause()
    {
        _world.Scene.PlayingState = PlayingState.GamePause;
        Ui.GetPage(PageName.InGamePage)?.Close();
        Ui.ShowPage(PageName.PausePage);
        return _world.Pages.Page<PausePage>(PageName.PausePage);
    }

    /// <summary>
    /// Includes states other than normal play, so a Continue that simply set GamePlaying would
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(PlayingState.GamePlaying)]
    [InlineData(PlayingState.GamePlot)]
    [InlineData(PlayingState.GameWin)]
    [InlineData(PlayingState.WaitForEnd)]
    public void Continue_returns_the_level_to_the_state_the_pause_found(PlayingState before)
    {
        _world.Scene.PlayingState = before;
        var page = Pause();

        page.OnContinueClick();

        Assert.Equal(before, _world.Scene.PlayingState);
        Assert.True(_world.Pages.Active(PageName.InGamePage));
        Assert.False(_world.Pages.Active(PageName.PausePage));
    }

    [Fact]
    public void Back_continues_and_the_mission_line_shows_count_and_target()
    {
        _world.Missions.missions.Add(new Mission(7) { mType = EMission.KILL_ENEMY, targetAmount = 10 });
        // Activation reads the texts from the scene's files; this test level has none, so the line is set after.
        var mission = _world.Missions.ActiveMission(7)!;
        // Set before the pause, because the page builds its line on opening: {0} becomes the
        // current 3 and {1} the target 10.
        mission.curAmount = 3;
        mission.description_en = "Kill {0}/{1}";
        var page = Pause();
        Assert.Equal("Kill 3/10", page.contentTxt!.Value);

        Ui.OnBack();

        Assert.Equal(PlayingState.GamePlaying, _world.Scene.PlayingState);
        Assert.False(_world.Pages.Active(PageName.PausePage));
    }

    [Fact]
    public void Every_opening_asks_for_an_interstitial()
    {
        AdService.Initialize();
        var page = Pause();
        Assert.True(AdService.IsShowing);
        // The first ad is dismissed so that the final check can only be met by a new one from the
        // second opening.
        AdService.Dismiss();
        page.OnContinueClick();

        Pause();

        Assert.True(AdService.IsShowing);
    }

    [Fact]
    public void Exit_forfeits_gold_and_dna_removes_the_level_page_and_goes_to_the_menus()
    {
        var data = Singleton<GlobalData>.Instance!;
        // Nonzero amounts picked up in the level, so that clearing them is visible. The saved gold
        // is compared separately to show that the 55 was dropped and not paid out.
        data.GameGoldCoins = 55;
        data.GameDNA = 7;
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);
        var page = Pause();

        page.OnExitClick();

        Assert.Equal(0, data.GameGoldCoins);
        Assert.Equal(0, data.GameDNA);
        Assert.Null(Ui.GetPage(PageName.InGamePage));
        Assert.True(Ui.IsSwitching);
        Assert.Equal(gold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
    }

    [Fact]
    public void Options_hide_the_pause_page_which_comes_back_when_they_close()
    {
        var page = Pause();
        page.OnOptionClick();
        Assert.False(_world.Pages.Active(PageName.PausePage));
        // The hidden page keeps its place on the stack, which is what lets closing the options
        // bring it back.
        Assert.Contains(page, Ui.PageStack.Entries);

        Ui.GetPage(PageName.OptionPage)!.OnBack();

        Assert.True(_world.Pages.Active(PageName.PausePage));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fragment_page_freezes_time_and_its_close_restores_the_recorded_state(bool confirm)
    {
        var data = Singleton<GlobalData>.Instance!;
        // Takes the first fragment that belongs to a weapon, because the expected count below
        // comes from the weapon data.
        data.InGameCurItem = DebrisDataManager.Debris.First(d => ItemDataManager.GetItemData(d.ItemID) is { ItemTag: ItemType.Weapon });
        // Recorded before the page opens; WaitForEnd differs from the GamePlaying set at the
        // start, so the final check proves a real restore.
        data.InGameState = (int)PlayingState.WaitForEnd;
        Ui.ShowPage(PageName.PickInGamePage);
        var page = _world.Pages.Page<PickInGamePage>(PageName.PickInGamePage);

        Assert.Equal(0f, GameTime.Scale);
        Assert.EndsWith("/" + WeaponDataManager.GetWeaponData(data.InGameCurItem.ItemID)!.RequiredDebris, page.NumDebris!.Value);
        // The confirm button and the back key must both end the freeze, or the level would stay
        // stopped at scale 0.
        if (confirm) page.Onclick();
        else Ui.OnBack();

        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(PlayingState.WaitForEnd, _world.Scene.PlayingState);
        Assert.False(_world.Pages.Active(PageName.PickInGamePage));
    }
}
