/*
 * Drives the hub page directly and checks which offers, rewards and fragment displays it brings
 * up. A test builds its own HubWorld, usually with the current main-line level, then puts the
 * shared state in place: the selected checkpoint, the result in GameSuccess (1 won, -1 lost, 0
 * nothing to handle), and the player's data. Only then does it call the hub: ShowLevelCompletePush
 * for offers after a level, AllPush followed by a step of Arrivals for rewards, or ShowDebris for
 * fragments. GameSuccess is also an output, since a handled result is set back to 0 and one left
 * alone keeps its value.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Offers;

/// <summary>What the hub offers when it comes back from a level.</summary>
public sealed class HubPushTests
{
    /// <summary>
    /// The id counts only for main-line levels. For another kind the first checkpoint of that type
    /// is taken, which is why the gold and weapon cases pass 0 as the level played.
    /// </summary>
    private static CheckpointData Level(CheckpointType kind, int id) =>
        kind == CheckpointType.MAINLINE
            ? CheckpointDataManager.GetCheckpointData(id)!
            : CheckpointDataManager.GetCheckpoints().First(level => level.Type == kind);

    /// <summary>
    /// The last two columns are the expected outcome. A row with 2 attempts so far and attempted
    /// true must end at 3 attempts with the result cleared to 0; the row with 5 attempts must stay
    /// at 5 and keep its -1.
    /// </summary>
    public static TheoryData<CheckpointType, int, int, int, int, int, int, bool, int> PushCases => new()
    {
        // kind, result, logons, results this run, attempts so far, level played, current level -> attempted, result after
        { CheckpointType.MAINLINE, -1, 2, 1, 0, 3, 4, true, 0 },   // a returning player's first result, lost
        { CheckpointType.MAINLINE, 1, 2, 1, 0, 3, 4, true, 0 },    // ... or won on a level off the list
        { CheckpointType.MAINLINE, 1, 1, 1, 0, 3, 4, false, 0 },   // first run ever: 3 is not on the list
        { CheckpointType.MAINLINE, 1, 1, 1, 0, 12, 13, true, 0 },  // won 12, the main line moved to 13
        { CheckpointType.MAINLINE, 1, 1, 2, 1, 12, 13, true, 0 },  // won 12 again while 13 is current
        { CheckpointType.MAINLINE, 1, 1, 2, 1, 12, 14, false, 0 }, // 14 current: 12 is no longer just below
        { CheckpointType.MAINLINE, 1, 1, 2, 1, 13, 14, false, 0 }, // 13 is not on the list
        { CheckpointType.MAINLINE, -1, 1, 3, 2, 7, 9, true, 0 },   // every loss while attempts remain
        { CheckpointType.MAINLINE, -1, 1, 6, 5, 7, 9, false, -1 }, // five attempts spent: nothing, result left
        { CheckpointType.MAINLINE, 0, 1, 0, 0, 7, 9, false, 0 },   // nothing to handle
        { CheckpointType.GOLD, 1, 2, 1, 0, 0, 9, false, 0 },       // a won gold level offers nothing
        { CheckpointType.GOLD, -1, 1, 2, 0, 0, 9, false, -1 },     // a lost one is left to the others
        { CheckpointType.WEAPON, -1, 1, 2, 0, 0, 9, false, -1 },   // a lost trial too
    };

    [Theory]
    [InlineData("DailyLimit", PageName.DailyLimitedPage)]
    [InlineData("LevelAward", PageName.EachLevelGiftPage)]
    [InlineData("HallowmasGift", PageName.HallowmasGiftPage)]
    public void The_hubs_gift_buttons_open_their_pages(string button, PageName page)
    {
        using var hub = new HubWorld();
        // The first two members are components, so their owner node is taken; the third is already
        // the node.
        var node = button switch
        {
            "DailyLimit" => hub.Hub.DailyLimitButton!.Owner,
            "LevelAward" => hub.Hub.LevelAwardButton!.Owner,
            _ => hub.Hub.HallowmasGiftButton!,
        };
        Assert.True(node.ActiveInHierarchy);

        node.GetComponent<Button>()!.Press();

        Assert.True(hub.World.Active(page));
    }

    [Theory]
    [MemberData(nameof(PushCases))]
    public void A_level_result_attempts_a_push_gift_by_its_kind_and_the_runs_history(CheckpointType kind, int result, int logons,
        int results, int attempts, int played, int current, bool attempted, int resultAfter)
    {
        using var hub = new HubWorld(current);
        var global = Singleton<GlobalData>.Instance!;
        global.GameLogonTimes = logons;
        global.CheckpointFinishTimes = results;
        hub.Hub.PushGiftCounts = attempts;
        CheckpointDataManager.SelectCheckpoint = Level(kind, played);
        hub.Ui.GameSuccess = result;

        hub.Hub.ShowLevelCompletePush();

        Assert.Equal(attempts + (attempted ? 1 : 0), hub.Hub.PushGiftCounts);
        Assert.Equal(resultAfter, hub.Ui.GameSuccess);
        // The page is checked only where no attempt is expected. For the other rows the test pins
        // the counter and the result, not whether a page opened.
        if (!attempted) Assert.False(hub.World.Active(PageName.RecommendGiftPage));
    }

    [Fact]
    public void After_five_lost_levels_a_sixth_opens_no_offer()
    {
        using var hub = new HubWorld(9);
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(7)!;
        for (var i = 0; i < 6; i++)
        {
            // Closes the offer of the round before and sets the loss again, because a handled loss
            // is cleared to 0. The final checks therefore speak for the sixth round alone: its -1
            // is still there and no page is open.
            hub.Ui.GetPage(PageName.RecommendGiftPage)?.Close();
            hub.Ui.GameSuccess = -1;
            hub.Hub.ShowLevelCompletePush();
        }

        Assert.Equal(MainPage.MaxPushAttempts, hub.Hub.PushGiftCounts);
        Assert.Equal(-1, hub.Ui.GameSuccess);
        Assert.False(hub.World.Active(PageName.RecommendGiftPage));
    }

    [Theory]
    [InlineData(true, PageName.RecommendGiftPage)]
    [InlineData(false, null)]
    public void A_won_trial_of_the_first_trial_gun_offers_its_pack_while_the_gun_is_locked(bool locked, PageName? offered)
    {
        using var hub = new HubWorld(9);
        WeaponDataManager.SetTryWeapon();
        var trial = WeaponDataManager.GetTryWeapon()!;
        Assert.Equal(MainPage.TrialPackWeapon, trial.ID);
        // Moves the gun out of the locked state after it was chosen as the trial, so the two cases
        // differ in nothing but the lock. The result is used up in both; only the locked gun
        // brings up the pack.
        if (!locked) trial.State = WeaponState.ReadyToUpgrade;
        CheckpointDataManager.SelectCheckpoint = Level(CheckpointType.WEAPON, 0);
        hub.Ui.GameSuccess = 1;

        hub.Hub.ShowLevelCompletePush();

        Assert.Equal(0, hub.Ui.GameSuccess);
        Assert.Equal(offered is not null, hub.World.Active(PageName.RecommendGiftPage));
        if (offered is not null) Assert.Equal(StoreDataManager.TrialWeaponPack, hub.World.Page<RecommendGiftPage>(PageName.RecommendGiftPage).GiftData!.ID);
    }

    [Fact]
    public void A_won_trial_of_a_later_priced_gun_offers_the_gun_for_diamonds()
    {
        using var hub = new HubWorld(9);
        // Both this preference and the unlocked first gun must be set before SetTryWeapon, which
        // then picks a different trial gun; the NotEqual check below guards that.
        Preferences.SetString(WeaponDataManager.FirstWeaponPushKey, "false");
        WeaponDataManager.GetWeaponData(MainPage.TrialPackWeapon)!.State = WeaponState.ReadyToUpgrade;
        WeaponDataManager.SetTryWeapon();
        var trial = WeaponDataManager.GetTryWeapon()!;
        Assert.NotEqual(MainPage.TrialPackWeapon, trial.ID);
        trial.UnlockType = ItemUnlockType.DIAMOND;
        trial.UnlockPrice = 150;
        CheckpointDataManager.SelectCheckpoint = Level(CheckpointType.WEAPON, 0);
        hub.Ui.GameSuccess = 1;

        hub.Hub.ShowLevelCompletePush();

        var offer = hub.World.Page<WeaponPushGift>(PageName.WeaponPushGift);
        Assert.True(offer.Owner.ActiveSelf);
        Assert.Same(trial, offer.Weapon);
        // The offer asks 120 diamonds for a gun priced at 150, four fifths of its price.
        Assert.Equal(120, offer.DiamondCount);
    }

    [Fact]
    public void A_level_up_pays_one_level_per_activation_with_full_energy()
    {
        using var hub = new HubWorld(9);
        var global = Singleton<GlobalData>.Instance!;
        PlayerDataManager.AddExperience(10_000);
        // Read after the experience is added and before the hub acts, so the one level gained
        // below comes from the hub's pass, however much experience is waiting.
        var level = PlayerDataManager.Player.Level;
        // Takes away the energy held, so the full energy checked at the end has to come from the
        // level-up.
        global.SetEnergy(-global.GetEnergy());
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        hub.Hub.AllPush();
        hub.Hub.Arrivals.Step(hub.Ui);

        Assert.Equal(level + 1, PlayerDataManager.Player.Level);
        // The reward grows with the level reached: going from 1 to 2 would pay 500 + 100 * 2 = 700
        // gold.
        Assert.Equal(gold + 500 + 100 * (level + 1), ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(global.GetMaxEnergy(), global.GetEnergy());
        Assert.True(hub.World.Active(PageName.AwardPopup));
    }

    [Fact]
    public void The_vip_and_monthly_card_rewards_open_while_due_one_after_the_other()
    {
        using var hub = new HubWorld(9);
        ItemDataManager.SetCurrency(CommonDataType.VIP, 1);
        Singleton<GlobalData>.Instance!.TodayVIPReward = 1;
        MonthlyCardRewards.Start();

        hub.Hub.AllPush();
        hub.Hub.Arrivals.Step(hub.Ui);

        // Each opens alone, the next once the one before it has closed.
        var arrivals = new[] { PageName.LogonAwardPage, PageName.VipDayRewardPopup, PageName.MonthlyCardPage };
        // Each round expects a single open page, notes it, closes it and lets the hub settle so
        // the next can open. The loop ends early once nothing is open. The log-on award may take a
        // turn as well, so it is accepted here and left out of the final order.
        var opened = new List<PageName>();
        for (var i = 0; i < arrivals.Length; i++)
        {
            var open = arrivals.Where(hub.World.Active).ToArray();
            if (open.Length == 0) break;
            opened.Add(Assert.Single(open));
            hub.Ui.GetPage(open[0])!.Close();
            hub.Settle();
        }
        Assert.Equal([PageName.VipDayRewardPopup, PageName.MonthlyCardPage], opened.Where(p => p != PageName.LogonAwardPage));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fragment_bar_fills_to_the_count_for_a_weapon_after_a_pause_and_for_a_prop_at_once(bool weapon)
    {
        using var hub = new HubWorld(9);
        var global = Singleton<GlobalData>.Instance!;
        // Picks a fragment by the kind of item it builds, since that kind decides whether the bar
        // waits. First throws if the table has no such fragment.
        var fragment = DebrisDataManager.Debris.First(d => ItemDataManager.GetItemData(d.ItemID)?.ItemTag == (weapon ? ItemType.Weapon : ItemType.Prop));
        fragment.Count = 3;
        global.InGameCurItem = fragment;

        hub.Hub.ShowDebris();
        var bar = hub.Hub.DebrisSlider!;
        Assert.True(hub.Hub.DebrisGo!.ActiveSelf);
        // Showing the fragment uses it up: the hub clears the item it was handed.
        Assert.Null(global.InGameCurItem);
        // At 0.7 seconds the weapon's bar is still at 0 while the prop's already stands at 3; by
        // 1.9 seconds in all, both must read 3.
        hub.Seconds(0.7f);
        Assert.Equal(weapon ? 0f : 3f, bar.Value, 2);
        hub.Seconds(1.2f);
        Assert.Equal(3f, bar.Value, 2);
        Assert.StartsWith("3/", hub.Hub.NumDebris!.Value);
    }
}
