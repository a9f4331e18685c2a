/*
 * Buys a bonus pack and then ordinary packs with auto-confirmed payments, comparing the counts
 * handed to the purchase callback with the change in the player's balance. The world's clock is
 * moved between purchases to step inside or past the bonus window.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Store;

/// <summary>The bonus packs give 30 % more on the next pack of their currency bought within a day.</summary>
public sealed class CurrencyBonusTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public CurrencyBonusTests() => PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };

    public void Dispose() => _world.Dispose();

    private int[] Buy(int pack)
    {
        // Stays empty until the callback runs, so a purchase that never completes makes the
        // caller's [0] throw.
        int[] granted = [];
        StorePurchase.Buy(pack, (bought, counts) =>
        {
            Assert.True(bought);
            granted = counts;
        });
        _world.Session.Frames(3);
        return granted;
    }

    [Theory]
    [InlineData(0.0, 13000)]
    [InlineData(23.5, 13000)]
    [InlineData(24.5, 10000)]
    public void The_next_gold_pack_inside_the_window_gives_thirty_percent_more_once(double hoursLater, int firstGold)
    {
        Buy(9017);
        Assert.Equal(1, ItemDataManager.GetCurrency(CommonDataType.ADDITIONAL_GOLD));
        // Hours become seconds: 23.5 h is 84,600, still inside a day of 86,400, while 24.5 h is
        // 88,200 and past it.
        _world.Clock.Advance(hoursLater * 3600);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        var first = Buy(9001);
        Assert.Equal(firstGold, first[0]);
        Assert.Equal(gold + firstGold, ItemDataManager.GetCurrency(CommonDataType.GOLD));

        var second = Buy(9001);
        Assert.Equal(10000, second[0]);
        Assert.Equal(gold + firstGold + 10000, ItemDataManager.GetCurrency(CommonDataType.GOLD));
    }

    [Fact]
    public void A_bonus_for_one_currency_leaves_the_others_alone()
    {
        Buy(9018);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        Assert.Equal(10000, Buy(9001)[0]);
        Assert.Equal(gold + 10000, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        // 78 is 60 × 1.3, so the gold purchase in between did not use up this bonus.
        Assert.Equal(78, Buy(9005)[0]);
    }
}
