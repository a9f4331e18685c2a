/*
 * Checks the two warning pages a player can meet before a level: one for too little energy, one
 * for too little fighting strength. The energy tests go through ShowEnergy, which fixes the energy
 * level before the page opens, and then read its labels and buttons or click its video. The
 * strength tests open PowerShortagePage directly, and the boss case follows a start through to its
 * charges. Energy, currencies and the selected level live in shared managers, so each test sets
 * them before showing a page.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>The energy and fighting-strength warnings on the way into a level.</summary>
public sealed class ShortagePageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    private UiManager Ui => _world.Ui;

    private static GlobalData Data => Singleton<GlobalData>.Instance!;

    /// <summary>
    /// Refills first, then takes the given amount off, since SetEnergy adds its argument to the
    /// current value. Capacity is 8 without VIP, so spending 8 leaves 0.
    /// </summary>
    private EnergyShortagePage ShowEnergy(int spent)
    {
        Data.EnergyBackToFull();
        Data.SetEnergy(-spent);
        Ui.ShowPage(PageName.EnergyShortagePage);
        return _world.Page<EnergyShortagePage>(PageName.EnergyShortagePage);
    }

    /// <summary>
    /// Fractions are dropped, never rounded up: 125.6 seconds is 2 minutes and 5.6 seconds and
    /// shows 02:05.
    /// </summary>
    [Theory]
    [InlineData(125.6f, "02:05")]
    [InlineData(124.9f, "02:04")]
    [InlineData(59.99f, "00:59")]
    [InlineData(900f, "15:00")]
    public void The_countdown_truncates_to_whole_seconds(float seconds, string shown) =>
        Assert.Equal(shown, EnergyShortagePage.TimerTextOf(seconds));

    [Fact]
    public void Below_capacity_the_page_counts_down_and_offers_a_video()
    {
        var page = ShowEnergy(8);

        Assert.Equal("0", page.EnergyCountText!.Value);
        Assert.Equal(0f, page.EnergyProgress!.FillAmount);
        Assert.True(page.VedioButton!.Owner.ActiveSelf);
        Assert.Equal("15:00", page.TimerText!.Value);
        // 900 - 1.1 leaves 898.9 seconds, which truncates to 14:58 and not 14:59.
        _world.Session.Seconds(1.1f);
        Assert.Equal("14:58", page.TimerText.Value);
    }

    [Fact]
    public void At_full_vip_capacity_only_the_full_notice_shows()
    {
        // VIP must be owned before the refill in ShowEnergy, because it raises the capacity from 8
        // to 16.
        ItemDataManager.SetCurrency(CommonDataType.VIP, 1);
        var page = ShowEnergy(0);

        Assert.Equal("16", page.EnergyCountText!.Value);
        Assert.False(page.VipButton!.Owner.ActiveSelf);
        Assert.False(page.VedioButton!.Owner.ActiveSelf);
        Assert.False(page.TimerText!.Owner.ActiveSelf);
        Assert.Equal(GameText.Get("ENERGY_SHORTAGE_TIP2"), page.DescribeText!.Value);
    }

    [Fact]
    public void One_watched_video_gives_one_unit_however_often_it_answers()
    {
        AdService.Initialize();
        AdService.Settings = new AdSettings { InstantCompletion = true };
        var page = ShowEnergy(1);

        page.OnVedioClick();
        page.OnVedioClick();
        _world.Session.Frames(3);
        // A late extra answer after the reward must add nothing. Energy went from 8 to 7 and is
        // back at 8, where the video offer disappears.
        page.OnFinished(true, "again");

        Assert.Equal(8, Data.GetEnergy());
        Assert.False(page.VedioButton!.Owner.ActiveSelf);
    }

    [Fact]
    public void Guns_of_equal_strength_refer_to_the_first_slot()
    {
        var profile = PlayerDataManager.Player;
        profile.Weapon1 = WeaponDataManager.StartingWeapons[0];
        profile.Weapon2 = WeaponDataManager.StartingWeapons[0];
        Ui.ShowPage(PageName.PowerShortagePage);

        Assert.Equal(profile.Weapon1, _world.Page<PowerShortagePage>(PageName.PowerShortagePage).ReferWeapon!.ID);
    }

    /// <summary>
    /// The diamond price follows the day's earlier wins: free at first, then 10, 20 and 40. The
    /// last row holds 20 - 19 = 1 diamond, so the start is refused and the popup asks for 19.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 10, 0)]
    [InlineData(3, 40, 0)]
    [InlineData(2, 20, 19)]
    public void Starting_a_boss_anyway_charges_two_energy_and_its_diamonds_or_asks_for_the_missing_ones(int winsToday, int price, int shortBy)
    {
        Preferences.SetInt("BOSS_CHECKPOINT_0", winsToday);
        var diamonds = shortBy > 0 ? price - shortBy : price + 5;
        // SetCurrency adds to the balance, so the difference to the wanted amount is passed.
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, diamonds - ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Data.EnergyBackToFull();
        Data.AdvertisementReviveTimes = 1;
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(101)!;
        Ui.ShowPage(PageName.PowerShortagePage);

        _world.Page<PowerShortagePage>(PageName.PowerShortagePage).ClickOnStart();

        var started = shortBy == 0;
        // A refused start must leave energy, diamonds and the revive count untouched; a successful
        // one takes 2 of the 8 energy and resets the revive count to 0.
        Assert.Equal(started ? 6 : 8, Data.GetEnergy());
        Assert.Equal(started ? diamonds - price : diamonds, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(started, Ui.IsSwitching);
        Assert.Equal(started ? 0 : 1, Data.AdvertisementReviveTimes);
        if (!started) Assert.Equal(shortBy, _world.Page<LackOfMoneyPopup>(PageName.LackOfMoneyPopup).Count);
    }
}
