/*
 * Exercises the box page from button press to granted cards, for the golden, silver and copper
 * kinds. A golden box is paid with a key or diamonds, the other two with a finished video, and
 * owned silver and copper keys are spent on arrival without a press. Tests set balances, counters
 * and ad behaviour first, press the page's own handlers, run a few frames and then compare page
 * phase, cards and stored data. Preferences, currencies and ad settings are shared static state,
 * so each test sets the values it relies on, and a new BoxWorld is made and disposed around it.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Box;

public sealed class BoxOpeningTests : IDisposable
{
    private readonly BoxWorld _world = new();

    public void Dispose() => _world.Dispose();

    public enum Video { None, Completed, Skipped, NoFill }

    /// <summary>
    /// The golden rows fix the price at 100 diamonds: 100 leaves 0, while 99 is refused and stays
    /// 99. A key is used before diamonds, so 1 key and 500 diamonds end as 0 and 500. Thin rows
    /// must leave the purse untouched.
    /// </summary>
    [Theory]
    // kind, golden keys, diamonds, video, thin library, opened, golden keys after, diamonds after
    [InlineData(BoxPage.Golden, 1, 500, Video.None, false, true, 0, 500)]
    [InlineData(BoxPage.Golden, 0, 100, Video.None, false, true, 0, 0)]
    [InlineData(BoxPage.Golden, 0, 99, Video.None, false, false, 0, 99)]
    [InlineData(BoxPage.Golden, 1, 500, Video.None, true, false, 1, 500)]
    [InlineData(BoxPage.Golden, 0, 500, Video.None, true, false, 0, 500)]
    [InlineData(BoxPage.Silver, 0, 0, Video.Completed, false, true, 0, 0)]
    [InlineData(BoxPage.Silver, 0, 0, Video.Skipped, false, false, 0, 0)]
    [InlineData(BoxPage.Silver, 0, 0, Video.NoFill, false, false, 0, 0)]
    [InlineData(BoxPage.Silver, 0, 0, Video.Completed, true, false, 0, 0)]
    [InlineData(BoxPage.Copper, 0, 0, Video.Completed, false, true, 0, 0)]
    [InlineData(BoxPage.Copper, 0, 0, Video.Skipped, false, false, 0, 0)]
    [InlineData(BoxPage.Copper, 0, 0, Video.Completed, true, false, 0, 0)]
    public void An_opening_spends_counts_and_deals_only_when_the_box_opens(int kind, int goldenKeys, int diamonds, Video video, bool thin,
        bool opened, int goldenKeysAfter, int diamondsAfter)
    {
        SetCurrency(CommonDataType.BOX_GOLDEN, goldenKeys);
        SetCurrency(CommonDataType.DIAMOND, diamonds);
        var page = _world.Open();
        // The library is thinned only after the page has opened, so the refusal has to come from
        // the press itself.
        if (thin) BoxWorld.ThinLibrary(kind);
        AdService.Initialize();
        // Skipped sets neither flag, so the video stays open until Dismiss below ends it without a
        // reward.
        AdService.Settings = new AdSettings { InstantCompletion = video == Video.Completed, NoFill = video == Video.NoFill };
        // Read before the press, because the check below is on the increase and not on a total.
        var achievement = BoxWorld.OpenBoxesAchievement;

        switch (kind)
        {
            case BoxPage.Golden: page.OnclickGoldBox(); break;
            case BoxPage.Silver: page.OnclickTDBox(); break;
            default: page.OnclickFreeBox(); break;
        }
        if (video == Video.Skipped) AdService.Dismiss();
        _world.Pages.Session.Frames(3);

        Assert.Equal(opened ? BoxPhase.Opening : BoxPhase.Selection, page.Phase);
        Assert.Equal(opened ? 4 : 0, page.BoxItemList.Count);
        Assert.Equal(opened ? 1 : 0, BoxWorld.Opened(kind));
        Assert.Equal(achievement + (opened ? 1 : 0), BoxWorld.OpenBoxesAchievement);
        // What the cards brought is owned at once; the rest is what the opening cost.
        int Dealt(CommonDataType type) => page.BoxItemList.Where(c => c.ItemID == (int)type).Sum(c => c.ItemCount);
        // Cards can themselves bring keys or diamonds, so these are added to the expected balance.
        // If a golden box paid with its one key deals 2 golden keys, the expected balance is 0 +
        // 2.
        Assert.Equal(goldenKeysAfter + Dealt(CommonDataType.BOX_GOLDEN), ItemDataManager.GetCurrency(CommonDataType.BOX_GOLDEN));
        Assert.Equal(diamondsAfter + Dealt(CommonDataType.DIAMOND), ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        // The silver allowance starts at 1 and drops to 0 only when a silver box really opens; a
        // skipped video must not use it up.
        Assert.Equal(kind == BoxPage.Silver && opened ? 0 : 1, BoxWorld.Global.SliverBoxAdvertisement);
        // Only copper openings advance the free-box cycle counter.
        Assert.Equal(kind == BoxPage.Copper && opened ? 1 : 0, UITick.getVideoBoxNum());
        // A refused library says so; a short purse opens the shortage popup with what is missing.
        Assert.Equal(thin, _world.Pages.Logged("cannot be dealt four cards"));
        // The shortage popup needs all of these: golden kind, no key, too few diamonds and a
        // library that can deal. Among the rows, only the one with 99 diamonds meets them.
        Assert.Equal(kind == BoxPage.Golden && goldenKeys == 0 && diamonds < page.GoldCost && !thin, _world.Pages.Active(PageName.LackOfMoneyPopup));
        // Thin rows are left out by the last term, so this line says nothing about a message popup
        // in them.
        Assert.Equal(video == Video.NoFill, _world.Pages.Active(PageName.MessagePopup) && !thin);
    }

    /// <summary>
    /// The boundary lies between 1 and 2 boxes opened before; 7 shows that the weighted draw goes
    /// on after it.
    /// </summary>
    [Theory]
    [InlineData(BoxPage.Copper, 0, true)]
    [InlineData(BoxPage.Silver, 1, true)]
    [InlineData(BoxPage.Golden, 2, false)]
    [InlineData(BoxPage.Golden, 7, false)]
    public void The_first_two_boxes_of_a_kind_draw_from_its_special_library_and_later_ones_by_weight(int kind, int openedBefore, bool special)
    {
        // The count is stored per kind, so the earlier boxes are simulated by writing it, without
        // opening any.
        Preferences.SetInt(BoxDataManager.OpenCountKey + kind, openedBefore);
        // Enough to pay for a golden box without a key; the other kinds are paid by the instantly
        // completed video.
        SetCurrency(CommonDataType.DIAMOND, 1000);
        var page = _world.Open();
        AdService.Initialize();
        AdService.Settings = new AdSettings { InstantCompletion = true };

        if (kind == BoxPage.Golden) page.OnclickGoldBox();
        else if (kind == BoxPage.Silver) page.OnclickTDBox();
        else page.OnclickFreeBox();
        _world.Pages.Session.Frames(3);

        var cards = page.BoxItemList;
        Assert.Equal(4, cards.Select(c => c.ID).Distinct().Count());
        // The tag and weight arrays are indexed by box kind.
        Assert.All(cards, c => Assert.Equal(1, c.LibraryTag![kind]));
        if (special) Assert.All(cards, c => Assert.Equal(1, c.SpecialTag![kind]));
        else Assert.All(cards, c => Assert.True(c.Weight![kind] > 0));
        // A weighted golden box always leads with a card of the top quality.
        if (kind == BoxPage.Golden && !special) Assert.Equal(BoxDataManager.GuaranteedQuality, cards[0].Quality);
        Assert.Equal(openedBefore + 1, BoxWorld.Opened(kind));
    }

    [Fact]
    public void The_cards_are_owned_as_soon_as_the_box_opens()
    {
        SetCurrency(CommonDataType.BOX_GOLDEN, 1);
        var page = _world.Open();
        var before = new[] { 1, 2, 3 }.ToDictionary(id => id, id => ItemDataManager.GetCommonItem(id)!.Count);

        // No frame runs between this press and the checks, so ownership cannot depend on the cards
        // being dealt or turned on screen.
        page.OnclickGoldBox();

        foreach (var (id, count) in before)
        {
            var granted = page.BoxItemList.Where(c => c.ItemID == id).Sum(c => c.ItemCount);
            Assert.Equal(count + granted, ItemDataManager.GetCommonItem(id)!.Count);
        }
    }

    [Fact]
    public void Owned_keys_open_one_per_arrival_silver_first_and_golden_keys_wait_for_their_button()
    {
        SetCurrency(CommonDataType.BOX_SILVER, 1);
        SetCurrency(CommonDataType.BOX_COPPER, 2);
        SetCurrency(CommonDataType.BOX_GOLDEN, 1);
        // One entry per arrival: the kind opened, or -1 when the page stays on selection, then the
        // silver and copper keys left.
        var opened = new List<(int Kind, int Silver, int Copper)>();

        _world.Open();
        // Three keys open three boxes, and the fourth round should find the selection page and
        // stop.
        for (var round = 0; round < 4; round++)
        {
            // Fetched again each round, since the previous round ended with a new arrival.
            var page = _world.Page;
            opened.Add((page.Phase == BoxPhase.Selection ? -1 : page.numBox,
                ItemDataManager.GetCurrency(CommonDataType.BOX_SILVER), ItemDataManager.GetCurrency(CommonDataType.BOX_COPPER)));
            if (page.Phase == BoxPhase.Selection) break;
            _world.UntilDealt();
            _world.TurnAll();
            _world.Page.OnclickContinue();
            _world.Arrive();
        }

        // Kind 1 is silver and 0 is copper. The first entry (1, 0, 2) means the silver key is
        // spent while both copper keys remain; the counts are read before dealing, so a key is
        // taken on arrival.
        Assert.Equal([(1, 0, 2), (0, 0, 1), (0, 0, 0), (-1, 0, 0)], opened);
        Assert.Equal(1, ItemDataManager.GetCurrency(CommonDataType.BOX_GOLDEN));
        Assert.Equal(2, BoxWorld.Opened(BoxPage.Copper));
    }

    [Fact]
    public void The_third_free_copper_box_greys_the_button_at_once_until_the_two_hour_wait_is_over()
    {
        var page = _world.Open();
        // Two boxes already used in this cycle make the next one the third.
        Preferences.SetInt(UITick.FreeBoxNum, 2);

        page.OnFinished2(true, "test");
        Assert.Equal(BoxPhase.Opening, page.Phase);
        Assert.Equal(3, UITick.getVideoBoxNum());
        Assert.False(page.FreeBtn!.Enabled);

        // The wait is 7200 seconds: after 7199 one second remains and the button is still grey,
        // and the Advance(1) below ends it.
        _world.Pages.Clock.Advance(7199);
        _world.Pages.Session.Frames(70);
        Assert.False(page.FreeBtn.Enabled);
        Assert.Equal("00:00:01", UITick.getFreeBoxNeedSec());

        _world.Pages.Clock.Advance(1);
        _world.Pages.Session.Frames(1);
        Assert.True(page.FreeBtn.Enabled);
        Assert.Equal(0, UITick.getVideoBoxNum());

        // A video answered after the cycle's third box opens nothing more.
        Preferences.SetInt(UITick.FreeBoxNum, 3);
        // Restarts the wait, so the count of 3 set above is not cleared as expired.
        UITick.setVideoBoxSec();
        page.OpenFreeBox();
        // Still 1, from the opening at the start of this test.
        Assert.Equal(1, BoxWorld.Opened(BoxPage.Copper));
    }

    [Fact]
    public void Free_diamonds_are_a_daily_allowance_and_an_aborted_video_pays_nothing()
    {
        SetCurrency(CommonDataType.DIAMOND, 0);
        var page = _world.Open();

        // The aborted video must not use up the allowance either, or the total below would be one
        // payment short.
        page.OnFinished(false, "test");
        // One video more than the allowance; the extra one must pay nothing.
        for (var i = 0; i < GlobalData.DailyBoxPageVideos + 1; i++) page.OnFinished(true, "test");

        Assert.Equal(BoxPage.FreeDiamonds * GlobalData.DailyBoxPageVideos, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.False(page.FreeDiamondButton!.Owner.ActiveSelf);
        _world.Pages.Clock.Advance(24 * 3600);
        BoxWorld.Global.RunDailyRefresh();
        Assert.Equal(GlobalData.DailyBoxPageVideos, BoxWorld.Global.BoxPageAdvertisement);
    }

    private static void SetCurrency(CommonDataType type, int count)
    {
        // The manager's SetCurrency adds its argument to the balance, so the difference is passed:
        // to reach 99 from 500 it gets -401.
        ItemDataManager.SetCurrency(type, count - ItemDataManager.GetCurrency(type));
    }
}
