/*
 * Checks the lottery page from the draw to the payment, using a LotteryWorld whose roll can be
 * fixed so that the winning cell is known. A draw starts with ClickOnConfirm, spins while IsAction
 * is true, and spends its draw and pays at the stop; the popup follows shortly after. The tests
 * step time between these points to see what has changed at each. The remaining tests cover the
 * start button's states, the weighting of fragments and the shipped reel data.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Lottery;

public sealed class LotteryPageTests : IDisposable
{
    private readonly LotteryWorld _lottery = new();

    public void Dispose() => _lottery.Dispose();

    private AdvertisementLotteryPage Page => _lottery.Page;

    /// <summary>
    /// An item the player has no record of counts as zero.
    /// </summary>
    private int Owned(int item) => ItemDataManager.GetItemData(item)?.Count ?? 0;

    /// <summary>
    /// The video mark depends on the free draw alone, so it also shows in the last row, where no
    /// draw is left and the button is closed.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false, true, "START")]
    [InlineData(0, 3, true, true, "START")]
    [InlineData(1, 0, false, true, "START")]
    [InlineData(0, 0, true, false, "COME_TOMORROW")]
    public void The_start_button_shows_the_video_mark_after_the_free_draw_and_closes_when_no_draw_is_left(
        int free, int videos, bool videoMark, bool interactable, string label)
    {
        _lottery.Data.FreeLotteryTimes = free;
        _lottery.Data.AdvertisementLotteryTimes = videos;

        Page.Refresh();

        Assert.Equal(videoMark, Page.VedioImage!.Owner.ActiveSelf);
        Assert.Equal(interactable, Page.StartButton!.Interactable);
        Assert.Equal(GameText.Get(label), Page.StartButtonName!.Value);
    }

    [Fact]
    public void The_free_draw_stops_on_the_drawn_cell_spends_the_free_draw_at_the_stop_and_pays_once_before_the_popup()
    {
        // Roll 0 lands on the first award, which the next lines confirm is gold, so its payment
        // can be read from item 1.
        _lottery.FixRoll(0);
        var award = Page.LotteryAwards[0];
        Assert.Equal(LotteryAwardType.GOLD, award.Type);
        var gold = Owned(1);

        Page.ClickOnConfirm();
        Assert.True(Page.IsAction);
        Assert.Equal(0, Page.AwardIndex);
        // The target is eight full turns at 100 per cell plus 50. A reel of 10 cells would give
        // 100 * 10 * 8 + 50 = 8050; the winning index is 0 here and adds nothing.
        Assert.Equal(100f * Page.LotteryAwards.Count * 8 + 50f, Page._target);
        _lottery.World.Session.Seconds(1f);
        // Mid-spin: nothing spent, nothing paid, and start, close and back do nothing.
        Assert.Equal(1, _lottery.Data.FreeLotteryTimes);
        Assert.Equal(gold, Owned(1));
        Page.ClickOnConfirm();
        Page.ClickOnClose();
        _lottery.Ui.OnBack();
        Assert.True(_lottery.World.Active(PageName.AdvertisementLotteryPage));

        _lottery.SpinToStop();
        Assert.Equal(0, _lottery.CellAtPointer());
        Assert.Equal(0, Page._repeat);
        Assert.Equal(-150f, Page.Root!.LocalPosition.Y, 3);
        // The draw is spent and the gold paid at the stop, before the popup opens, so the payment
        // does not depend on the popup.
        Assert.Equal(0, _lottery.Data.FreeLotteryTimes);
        Assert.Equal(gold + award.Count, Owned(1));
        Assert.False(_lottery.World.Active(PageName.AwardPopup));

        // Closing right after the stop is refused until the popup; the award is never paid twice.
        Page.ClickOnClose();
        Assert.True(_lottery.World.Active(PageName.AdvertisementLotteryPage));
        // The popup opens within this 0.3 seconds and ends the action, after which closing works.
        _lottery.World.Session.Seconds(0.3f);
        Assert.True(_lottery.World.Active(PageName.AwardPopup));
        Assert.False(Page.IsAction);
        Page.ClickOnClose();
        _lottery.World.Session.Seconds(0.5f);
        Assert.False(_lottery.World.Active(PageName.AdvertisementLotteryPage));
        Assert.Equal(gold + award.Count, Owned(1));
    }

    [Fact]
    public void Later_draws_paid_by_videos_stop_on_their_cells_and_spend_the_days_video_draws()
    {
        // With no free draw and two video draws, the two passes of the loop use up the day, and
        // the button must end up closed.
        _lottery.Data.FreeLotteryTimes = 0;
        _lottery.Data.AdvertisementLotteryTimes = 2;
        foreach (var roll in new[] { 30, 70 })
        {
            _lottery.FixRoll(roll);
            var left = _lottery.Data.AdvertisementLotteryTimes;
            Page.ClickOnConfirm();
            // The spin begins only once the video has finished, so the test waits up to a second
            // for it.
            Assert.True(_lottery.World.StepUntil(() => Page.IsAction, 1f));
            _lottery.SpinToStop();
            Assert.Equal(Page.AwardIndex, _lottery.CellAtPointer());
            Assert.Equal(left - 1, _lottery.Data.AdvertisementLotteryTimes);
            _lottery.World.Session.Seconds(0.3f);
        }
        Assert.False(Page.StartButton!.Interactable);
        Assert.Equal(GameText.Get("COME_TOMORROW"), Page.StartButtonName!.Value);
    }

    [Fact]
    public void A_video_not_watched_to_the_end_draws_nothing_and_leaving_mid_spin_keeps_the_free_draw()
    {
        _lottery.Data.FreeLotteryTimes = 0;
        var videos = _lottery.Data.AdvertisementLotteryTimes;
        // No ad can fill, so the failed outcome is reported by hand below.
        AdService.Settings = new AdSettings { NoFill = true };
        Page.ClickOnConfirm();
        _lottery.World.Session.Frames(3);
        Page.OnFinished(false, AdService.NetworkName);
        Assert.False(Page.IsAction);
        Assert.Equal(videos, _lottery.Data.AdvertisementLotteryTimes);

        _lottery.Data.FreeLotteryTimes = 1;
        Page.ClickOnConfirm();
        _lottery.World.Session.Seconds(1f);
        // Switching the page off in mid-spin ends the action. The free draw survives because it is
        // spent only at the stop.
        Page.Owner.SetActive(false);
        Assert.False(Page.IsAction);
        Assert.Equal(1, _lottery.Data.FreeLotteryTimes);
    }

    [Fact]
    public void Fragment_awards_pay_only_fragments_of_locked_items_and_none_once_every_item_is_unlocked()
    {
        var weaponAward = Page.LotteryAwards.FindIndex(a => a.Type == LotteryAwardType.WEAPON_DEBRIS);
        var first = Page.WeaponDebrisWeight[0].ID;
        // Unlocking the first fragment's item must take that fragment out of the draw, whatever
        // the roll.
        WeaponDataManager.Unlock(DebrisDataManager.GetDebrisData(first)!.ItemID);
        for (var roll = 0; roll < 200; roll++)
        {
            _lottery.FixRoll(roll);
            Assert.NotEqual(first, Page.getRandomDebris(Page.WeaponDebrisWeight));
        }

        foreach (var entry in Page.WeaponDebrisWeight) WeaponDataManager.Unlock(DebrisDataManager.GetDebrisData(entry.ID)!.ItemID);
        Assert.False(Page.isWeaponDebrisEffective());
        // With every listed weapon unlocked, the weapon fragment award drops out of the total. The
        // loop then tries each roll from 0 to total - 1, so the award is shown to be unreachable
        // and not just unlikely.
        var total = Page.getMaxWeight();
        Assert.Equal(Page.LotteryAwards.Where(a => a.Type != LotteryAwardType.WEAPON_DEBRIS).Sum(a => a.Weight), total);
        for (var roll = 0; roll < total; roll++)
        {
            _lottery.FixRoll(roll);
            Assert.NotEqual(weaponAward, Page.getRandomItem());
        }
    }

    [Fact]
    public void The_shipped_reel_lists_awards_and_real_fragments_of_the_right_kind()
    {
        Assert.Equal(Page.LotteryAwards.Count, Page.Items.Count);
        Assert.All(Page.LotteryAwards, award => Assert.True(award.Count > 0 && award.Weight > 0));
        // One icon is needed for each award type, so adding a type without an icon fails here.
        Assert.Equal(Enum.GetValues<LotteryAwardType>().Length, Page.Icons.Length);
        Assert.All(Page.Icons, Assert.NotNull);
        (List<LotteryAwardWeight> List, int From, int To)[] lists = [(Page.WeaponDebrisWeight, 2000, 2999), (Page.PropDebrisWeight, 4000, 4999)];
        // The bounds apply to the item a fragment belongs to, not to the fragment's own ID: 2000
        // to 2999 for the weapon list and 4000 to 4999 for the prop list.
        foreach (var (list, from, to) in lists)
        {
            Assert.NotEmpty(list);
            Assert.All(list, entry =>
            {
                var row = DebrisDataManager.GetDebrisData(entry.ID);
                Assert.NotNull(row);
                Assert.InRange(row!.ItemID, from, to);
                Assert.NotNull(ItemDataManager.GetItemData(row.ItemID));
                Assert.True(entry.Weight > 0);
            });
        }
        Assert.All(Page.Sounds, Assert.NotNull);
        Assert.Equal("X" + Page.LotteryAwards[0].Count, Page.Items[0].Find("Count")!.Owner.GetComponent<Text>()!.Value);
    }
}
