/*
 * Stages a won level before the hub is built and checks what the hub hands out on its return:
 * level-up award, log-on page, gift offer and fragment bar. The staging runs in the callback given
 * to HubWorld, so the win is already in place when the hub first becomes active. The second test
 * then activates the hub again to show that the win was used up.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Progression;

/// <summary>The staged return from a won level (the developer sample): what the hub hands out when it comes back.</summary>
public sealed class HubReturnTests
{
    [Fact]
    public void A_staged_win_of_level_8_brings_the_level_up_award_the_log_on_page_the_push_offer_and_the_fragment_bar()
    {
        var gold = 0;
        var diamonds = 0;
        using var hub = new HubWorld(1, world =>
        {
            // The start-up counts the day's log-on; the headless world starts past it.
            LogonAwardSystem.SetLogon();
            Assert.True(HubReturnSamples.Stage(world.Ui));
            // Balances are read after staging but before the hub pays, so the 700 gold and 2
            // diamonds below are the hub's own payment.
            gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);
            diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);
        });
        // Not every fragment row leads to a weapon, so the first owned one that does is taken; its
        // weapon gives the bar's maximum.
        var fragment = DebrisDataManager.Debris.First(row => row.Count > 0 && WeaponDataManager.GetWeaponData(row.ItemID) is not null);
        var required = WeaponDataManager.GetWeaponData(fragment.ItemID)!.RequiredDebris;

        Assert.Equal(HubReturnSamples.PlayedLevel + 1, CheckpointDataManager.GetCurrentCheckpoint()!.ID);
        Assert.Equal(2, PlayerDataManager.Player.Level);
        Assert.Equal((gold + 700, diamonds + 2), (ItemDataManager.GetCurrency(CommonDataType.GOLD), ItemDataManager.GetCurrency(CommonDataType.DIAMOND)));
        // One popup at a time, in the hub's order: each opens once the one before it has closed.
        foreach (var (open, next) in new[] { (PageName.AwardPopup, PageName.LogonAwardPage), (PageName.LogonAwardPage, PageName.RecommendGiftPage) })
        {
            Assert.True(hub.World.Active(open), $"{open} is not open");
            Assert.False(hub.World.Active(next), $"{next} opened over {open}");
            hub.Ui.GetPage(open)!.Close();
            hub.Settle();
        }
        Assert.True(hub.World.Active(PageName.RecommendGiftPage));
        // The offer was counted once and the success mark is back at 0, which keeps the next
        // activation from paying again.
        Assert.Equal((1, 0), (hub.Hub.PushGiftCounts, hub.Ui.GameSuccess));

        // The bar appears after a delay and then fills, so both times must pass before its value
        // equals the owned count.
        hub.Seconds(MainPage.WeaponDebrisDelay + MainPage.DebrisFillSeconds);
        Assert.True(hub.Hub.DebrisGo!.ActiveSelf);
        Assert.Equal((float)fragment.Count, hub.Hub.DebrisSlider!.Value, 0.01f);
        Assert.Equal(required, (int)hub.Hub.DebrisSlider.MaxValue);
        Assert.Equal($"{fragment.Count}/{required}", hub.Hub.NumDebris!.Value);
    }

    [Fact]
    public void The_next_activation_hands_out_nothing_again()
    {
        using var hub = new HubWorld(1, world => HubReturnSamples.Stage(world.Ui));
        foreach (var page in new[] { PageName.AwardPopup, PageName.LogonAwardPage, PageName.RecommendGiftPage })
        {
            hub.Ui.GetPage(page)?.Close();
            hub.Settle();
        }
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        // Switching the owner off and on activates the hub again without a new win.
        hub.Hub.Owner.SetActive(false);
        hub.Hub.Owner.SetActive(true);
        hub.Settle();

        Assert.Equal(2, PlayerDataManager.Player.Level);
        Assert.Equal(gold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(1, hub.Hub.PushGiftCounts);
        Assert.False(hub.World.Active(PageName.RecommendGiftPage));
    }
}
