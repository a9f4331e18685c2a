/*
 * Opens the chapter map on its second page and checks that the flow pages use that page's state.
 * The page index selects the boss, its daily win counter and its price, and leaving for a level
 * goes through the map. The tests put distinct values on the two pages or in the selection, so
 * that reading the wrong one changes the result.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Menus.Map;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>The flow pages read the chapter map: its page for boss counters and prices, its selection, its leaving.</summary>
public sealed class MapFlowTests : IDisposable
{
    // Chapter 2 level 2: the map opens on its second page.
    private const int ChapterTwo = 14;

    private readonly MapWorld _map = new();

    public void Dispose() => _map.Dispose();

    private static CheckpointData Boss(int page) => CheckpointDataManager.GetBossCheckpoint(page)!;

    /// <summary>
    /// Selects the level before opening the page, which takes its level from the shared selection.
    /// </summary>
    private PowerShortagePage ShowStrengthWarning(CheckpointData level)
    {
        CheckpointDataManager.SelectCheckpoint = level;
        _map.Ui.ShowPage(PageName.PowerShortagePage);
        return _map.World.Page<PowerShortagePage>(PageName.PowerShortagePage);
    }

    /// <summary>
    /// Passes the difference from the present balance, because SetCurrency adds to it.
    /// </summary>
    private static void HoldDiamonds(int count) =>
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, count - ItemDataManager.GetCurrency(CommonDataType.DIAMOND));

    [Fact]
    public void A_boss_won_on_the_second_chapter_page_counts_under_that_page()
    {
        var map = _map.Open(ChapterTwo);
        // Page indexes start at zero, so 1 is the second page and Boss(1) is its boss.
        Assert.Equal(1, map.PageIndex);
        CheckpointDataManager.SelectCheckpoint = Boss(1);
        _map.Ui.GameSuccess = 1;

        _map.Ui.ShowPage(PageName.CommonFinishPage);

        Assert.Equal(1, Preferences.GetInt("BOSS_CHECKPOINT_1", 0));
        Assert.Equal(0, Preferences.GetInt("BOSS_CHECKPOINT_0", 0));
        // One win on this page raises its next price to 10.
        Assert.Equal(10, BossLevelPopup.PriceOn(1));
    }

    [Fact]
    public void Closing_the_strength_warning_gives_the_selection_back_to_the_map()
    {
        var map = _map.Open(ChapterTwo);
        // Kept before the warning replaces the global selection with the boss, so the test can
        // check that closing puts the same object back.
        var chosen = map.SelectData!;
        var page = ShowStrengthWarning(Boss(1));

        page.ClickOnClose();

        Assert.Same(chosen, CheckpointDataManager.SelectCheckpoint);
        Assert.False(page.Owner.ActiveSelf);
        Assert.True(map.Owner.ActiveSelf);
    }

    [Theory]
    // wins today on the map's page → diamonds charged; a refused scene charges nothing and keeps both pages
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void Starting_a_boss_anyway_is_priced_by_the_maps_page_and_leaves_through_the_maps_own_sequence(int wins, bool refused)
    {
        var map = _map.Open(ChapterTwo);
        var boss = Boss(1);
        // Five wins on the first page are a decoy: a price or a count taken from page 0 would not
        // match the expected one.
        Preferences.SetInt("BOSS_CHECKPOINT_0", 5);
        Preferences.SetInt("BOSS_CHECKPOINT_1", wins);
        HoldDiamonds(100);
        _map.SetEnergy(8);
        var target = LevelStart.TargetOf(boss)!.Value;
        // Listing the scene as missing makes the switch refuse it, which is how the refused case
        // is produced.
        if (refused) _map.Switches.Missing.Add(target.Scene);
        var page = ShowStrengthWarning(boss);
        var logged = GameLogManager.GetLog("PowerShortagePage_InGamePage")?.Count ?? 0;

        page.ClickOnStart();

        // No wins cost nothing and two wins cost 20, so 100 diamonds become 80. Starting also
        // takes 2 energy, from 8 to 6.
        var price = wins == 0 ? 0 : 20;
        Assert.Equal(refused ? 100 : 100 - price, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(refused ? 8 : 6, _map.Global.GetEnergy());
        Assert.Equal(refused ? [] : [target], _map.Switches.Switched);
        // A refusal leaves the warning open and the map on the stack with a message over them, and
        // logs nothing. A successful start reverses all of these.
        Assert.Equal(refused, page.Owner.ActiveSelf);
        Assert.Equal(!refused, map.isScence);
        Assert.Equal(refused, _map.Ui.PageStack.Contains(map));
        Assert.Equal(refused, _map.World.Active(PageName.MessagePopup));
        Assert.Equal(refused ? logged : logged + 1, GameLogManager.GetLog("PowerShortagePage_InGamePage")?.Count ?? 0);
    }
}
