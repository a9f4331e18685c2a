/*
 * Opens each self-pushed page through its own UI call and compares the count in GameLogManager
 * before and after. The log key is the page name followed by "_null". Counts are compared as
 * differences, so entries already in the log do no harm.
 */
using DataCenter;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Offers;

/// <summary>The pages the game pushes by itself count each opening in the page log.</summary>
public sealed class OfferPageCountTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> Pushes => ["RecommendGiftPage", "WeaponPushGift", "NewWeaponPage"];

    /// <summary>
    /// The weapon is locked and priced in diamonds before either weapon page opens, since a weapon
    /// without a price gets no offer. An unlisted page name falls through to the new weapon page.
    /// </summary>
    private void Push(string page)
    {
        var weapon = WeaponDataManager.Weapons.First(w => w.State == WeaponState.Locked);
        weapon.UnlockType = ItemUnlockType.DIAMOND;
        weapon.UnlockPrice = 150;
        switch (page)
        {
            case "RecommendGiftPage": _world.Ui.ShowPushGift(StoreDataManager.TrialWeaponPack); break;
            case "WeaponPushGift": _world.Ui.ShowWeaponPush(weapon.ID); break;
            default: _world.Ui.ShowNewWeapon(weapon); break;
        }
    }

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Each_opening_counts_once_under_the_page_name_and_null(string page)
    {
        // A page that was never opened has no log entry, which counts as zero.
        var before = GameLogManager.GetLog(page + "_null")?.Count ?? 0;

        Push(page);
        _world.Session.Frames(1);

        Assert.Equal(before + 1, GameLogManager.GetLog(page + "_null")?.Count);
    }

    [Fact]
    public void An_offer_with_nothing_to_show_counts_nothing()
    {
        static int Count(string name) => GameLogManager.GetLog(name)?.Count ?? 0;
        var before = (Count("RecommendGiftPage_null"), Count("WeaponPushGift_null"));

        // Neither id exists, so both calls must give up before the opening is counted.
        _world.Ui.ShowPushGift(99999);
        _world.Ui.ShowWeaponPush(99999);

        Assert.Equal(before, (Count("RecommendGiftPage_null"), Count("WeaponPushGift_null")));
    }
}
