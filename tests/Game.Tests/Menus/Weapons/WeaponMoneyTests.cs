/*
 * Checks what buying, producing and skipping cost on the weapon tab, and what happens when the
 * money falls short. Money is set to an exact amount, the panel's button handler or
 * ItemSkip.Request is called, and then the state, the remaining currency and the shortage popup
 * are compared. Skips take a video while SpeedUpAdvertisementCount is above zero and turn to
 * diamonds after that, so tests of the diamond price set the count to 0 first. WeaponTabWorld.Open
 * also switches the ads to instant completion, so a test with ad settings of its own has to apply
 * them after opening.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>Prices: the exact amount passes, a shortage opens the popup with the right amount, skips spend videos first.</summary>
public sealed class WeaponMoneyTests : IDisposable
{
    private const int GoldGun = 2004;

    private readonly WeaponTabWorld _tab = new();

    public void Dispose() => _tab.Dispose();

    private bool Short(int amount, CommonDataType currency) => _tab.ShowsShortage(amount, currency);

    /// <summary>
    /// With less at 0 the gold equals the price and ends at 0. With less at 1 nothing is taken, the
    /// gun stays locked and the popup asks for the 1 missing gold.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Buying_with_the_exact_price_owns_the_gun_and_one_less_asks_for_the_shortfall(int less, bool owned)
    {
        var gun = WeaponTabWorld.Gun(GoldGun);
        WeaponTabWorld.SetMoney(gun.UnlockPrice - less, 0);
        // Set before opening, this makes the tab come up on the gun, which the button handlers
        // then act on.
        _tab.Global.UnlockShowWd = gun;
        _tab.Open().OnclickBuy();

        Assert.Equal(owned ? WeaponState.ReadyToUpgrade : WeaponState.Locked, gun.State);
        Assert.Equal(owned ? 0 : gun.UnlockPrice - 1, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(!owned, Short(1, CommonDataType.GOLD));
    }

    [Fact]
    public void Production_takes_the_gold_stamps_now_and_shows_the_whole_time()
    {
        var gun = WeaponTabWorld.Gun(GoldGun);
        // The gun must be unlocked first, because the same main button buys a locked gun and
        // starts production only for an unlocked one.
        WeaponDataManager.Unlock(gun.ID);
        WeaponTabWorld.SetMoney(gun.ProducePrice, 0);
        _tab.Global.UnlockShowWd = gun;
        var panel = _tab.Open();

        panel.ClickOnEquip();

        Assert.Equal(WeaponState.Producing, gun.State);
        Assert.Equal(0, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(GameTimeManager.ConvertToString(gun.ProduceTime), panel.TimeValue!.Value);
    }

    /// <summary>
    /// With 30 seconds left the skip costs 10 diamonds, with 3600 it costs 236. Holding 9 of 10
    /// leaves the 9 untouched and the popup asks for all 10, unlike the gold purchase, which asks
    /// only for the difference.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 10, true)]
    [InlineData(30, 9, 10, false)]
    [InlineData(3600, 236, 236, true)]
    public void A_diamond_skip_is_priced_from_the_stamp_and_a_shortage_asks_for_the_whole_price(int left, int diamonds, int price, bool paid)
    {
        _tab.Global.SpeedUpAdvertisementCount = 0;
        _tab.Producing(GoldGun, left);
        WeaponTabWorld.SetMoney(0, diamonds);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(GoldGun);
        var panel = _tab.Open();

        panel.ClickOnEquip();

        Assert.Equal(paid ? WeaponState.ReadyToUpgrade : WeaponState.Producing, WeaponTabWorld.Gun(GoldGun).State);
        Assert.Equal(paid ? diamonds - price : diamonds, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(!paid, Short(price, CommonDataType.DIAMOND));
    }

    [Fact]
    public void Three_skips_use_videos_even_with_diamonds_and_the_fourth_pays()
    {
        // Opened for its effect on the ads: until then they are set to have no fill, and the
        // videos below could not complete.
        _tab.Open();
        WeaponTabWorld.SetMoney(0, 100);
        var outcomes = new List<ItemSkip.Outcome>();
        for (var i = 0; i < 4; i++)
        {
            // Declared inside the loop so that each job's delegates capture a flag of their own;
            // the stamp IDs differ for the same reason.
            var running = true;
            var stamp = ItemStamp.ForItem(9000 + i);
            stamp.Start();
            var job = new ItemJob(i, stamp, 600, () => running, () => running = false);
            outcomes.Add(ItemSkip.Request(job, videosOffered: true, 9000 + i, 3, _ => { }));
            // A video reports its result over the following frames, so the job may only be checked
            // after them.
            _tab.World.Session.Frames(2);
            Assert.False(running);
        }

        Assert.Equal([ItemSkip.Outcome.VideoRequested, ItemSkip.Outcome.VideoRequested, ItemSkip.Outcome.VideoRequested, ItemSkip.Outcome.Completed], outcomes);
        Assert.Equal(0, _tab.Global.SpeedUpAdvertisementCount);
        // The stamp was only just started, so the fourth skip is priced on the full 600 seconds.
        Assert.Equal(100 - GlobalData.GetSkipDiamond(600), ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
    }

    /// <summary>
    /// The shown video lasts 5 seconds and is dismissed after two frames: the count drops from 3 to
    /// 2, yet the job keeps running. Without fill the request returns NoVideo and the count stays
    /// at 3.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_video_closed_early_or_never_filled_grants_nothing_and_only_a_shown_video_is_spent(bool shown, bool noFill)
    {
        _tab.Open();
        AdService.Settings = new AdSettings { NoFill = noFill, RewardedSeconds = 5f };
        var running = true;
        var stamp = ItemStamp.ForItem(9100);
        stamp.Start();
        var job = new ItemJob(this, stamp, 600, () => running, () => running = false);

        var outcome = ItemSkip.Request(job, videosOffered: true, 9100, 3, _ => { });
        _tab.World.Session.Frames(2);
        AdService.Dismiss();
        _tab.World.Session.Frames(2);

        Assert.True(running);
        Assert.Equal(shown ? ItemSkip.Outcome.VideoRequested : ItemSkip.Outcome.NoVideo, outcome);
        Assert.Equal(shown ? 2 : 3, _tab.Global.SpeedUpAdvertisementCount);
    }

    [Fact]
    public void A_skip_of_a_job_whose_time_is_already_over_is_free()
    {
        _tab.Global.SpeedUpAdvertisementCount = 0;
        // A negative rest puts the start 5 seconds further back than the whole production time, so
        // the job is overdue but not yet completed.
        _tab.Producing(GoldGun, -5);
        WeaponTabWorld.SetMoney(0, 50);
        var job = WeaponPanel.ProductionJob(WeaponTabWorld.Gun(GoldGun));

        Assert.Equal(ItemSkip.Outcome.Completed, ItemSkip.Request(job, videosOffered: true, GoldGun, 3, _ => { }));
        Assert.Equal(50, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(WeaponState.ReadyToUpgrade, WeaponTabWorld.Gun(GoldGun).State);
    }

    [Fact]
    public void A_paid_bullet_skip_plays_the_flourish_once_on_completion_and_a_shortage_plays_none()
    {
        _tab.Global.SpeedUpAdvertisementCount = 0;
        var bullet = WeaponTabWorld.Part(2001, WeaponPartEnum.BULLET);
        _tab.Upgrading(bullet, 30);
        WeaponTabWorld.SetMoney(0, 0);
        var panel = _tab.Open();
        _tab.World.Session.Seconds(1.2f);

        panel.ClickOnUpgrade();
        Assert.False(_tab.Hub.UpgradeEffect!.ActiveSelf);
        Assert.Equal(WeaponAttributeState.UPGRADE, bullet.State);

        // 10 diamonds is the price at 30 seconds left, and slightly less than that remains by now,
        // so the second tap can pay.
        WeaponTabWorld.SetMoney(0, 10);
        // Read after the failed tap, so the rise by one belongs to the paid skip alone.
        var level = bullet.Level;
        panel.ClickOnUpgrade();
        Assert.True(_tab.Hub.UpgradeEffect.ActiveSelf);
        Assert.Equal(level + 1, bullet.Level);
    }
}
