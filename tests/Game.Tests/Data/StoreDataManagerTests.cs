/*
 * Exercises buying, limits, resets and the advertised offer of the store against live item, role
 * and weapon data. A test opens a DataScope, acts through StoreDataManager.Buy or
 * ItemDataManager.CollectItem, and then compares currency and the Purchased and Count values of
 * packs. Both entry points can change a pack's state, since collecting the contents of a gift pack
 * also marks it bought. Tests that need special rows pass their own StoreData table to the scope
 * before the first lookup.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

/// <summary>
/// The managers and Preferences are static, and xUnit does not run classes of one collection in
/// parallel, so tests sharing this collection cannot disturb each other's state.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class StoreDataManagerTests
{
    /// <summary>
    /// Looks the pack up on every call, so assertions after a restart see the reloaded object and
    /// not an old one.
    /// </summary>
    static StoreData Pack(int id) => StoreDataManager.GetStoreData(id)!;

    static int Gold => ItemDataManager.GetCurrency(CommonDataType.GOLD);

    [Fact]
    public void A_currency_pack_can_be_bought_again_and_again_and_records_nothing()
    {
        using var scope = new DataScope();
        // Reading the list forces the first load, which writes the saved text that the next line
        // captures for comparison.
        _ = StoreDataManager.StoreDatas;
        string saved = Preferences.GetString(StoreDataManager.SaveKey);

        Assert.True(StoreDataManager.Buy(9001));
        Assert.True(StoreDataManager.Buy(9001));

        // A new save starts with 2000 gold, and each of the two purchases adds the pack's first
        // item count.
        Assert.Equal(2000 + 2 * Pack(9001).ItemCount![0], Gold);
        Assert.False(Pack(9001).Purchased);
        Assert.Equal(saved, Preferences.GetString(StoreDataManager.SaveKey));
        // Pins the saved format: the field order, the lower-case booleans and pack 9001 as the
        // first entry.
        Assert.StartsWith("{\"StoreDatas\":[{\"ID\":9001,\"Purchased\":false,\"Display\":false,\"Count\":0},", saved);
    }

    [Fact]
    public void A_once_only_pack_is_granted_once_and_then_refused()
    {
        using var scope = new DataScope();

        Assert.True(StoreDataManager.Buy(9011));
        Assert.True(Pack(9011).Purchased);
        // With the balance set to zero, anything granted by the refused purchase would show up as
        // a non-zero amount.
        ItemDataManager.SetCurrency(CommonDataType.DOUBLE, 0);
        Assert.False(StoreDataManager.CanBuy(9011));
        Assert.False(StoreDataManager.Buy(9011));
        Assert.Equal(0, ItemDataManager.GetCurrency(CommonDataType.DOUBLE));

        // The VIP pack becomes buyable again when its period ends.
        StoreDataManager.Buy(StoreDataManager.VipPack);
        StoreDataManager.ResetFunctionGift(StoreDataManager.VipPack);
        Assert.True(StoreDataManager.CanBuy(StoreDataManager.VipPack));
        // The checks after the restart read saved state, so both the purchase of 9011 and the
        // reset of the VIP pack must have been written out.
        scope.Restart();
        Assert.True(Pack(9011).Purchased);
        Assert.False(Pack(StoreDataManager.VipPack).Purchased);
    }

    [Fact]
    public void A_daily_limited_gift_is_counted_up_to_its_limit_and_the_new_day_frees_it()
    {
        using var scope = new DataScope();
        // This reference is kept for the whole test, so purchases and the reset must change this
        // same object for the later Count checks to hold.
        var gift = Pack(9024);
        Assert.Equal(2, gift.LimitCount);
        int dna = ItemDataManager.GetCurrency(CommonDataType.DNA);
        Assert.False(StoreDataManager.IsAllLimitGiftsBought());

        Assert.True(StoreDataManager.Buy(9024));
        Assert.True(StoreDataManager.Buy(9024));
        Assert.False(StoreDataManager.Buy(9024));

        // Limited gifts are tracked by Count alone: at 2 of 2 the third purchase is refused, yet
        // Purchased stays false.
        Assert.Equal((2, false), (gift.Count, gift.Purchased));
        Assert.Equal(dna + 2 * gift.ItemCount![0], ItemDataManager.GetCurrency(CommonDataType.DNA));
        // One purchase each of 9023 and 9025 is enough to complete the set, as 9024 is already at
        // its limit.
        StoreDataManager.Buy(9023);
        StoreDataManager.Buy(9025);
        Assert.True(StoreDataManager.IsAllLimitGiftsBought());
        StoreDataManager.ResetCountLimitGifts();
        Assert.Equal(0, gift.Count);
        Assert.Equal(new[] { 9023, 9024, 9025 }, StoreDataManager.GetCountLimitGifts().Select(p => p.ID));
    }

    [Theory]
    [InlineData(9999)]
    [InlineData(8999)]
    [InlineData(-1)]
    public void An_unknown_pack_is_refused_without_a_fault(int id)
    {
        using var scope = new DataScope();

        Assert.False(StoreDataManager.Buy(id));
        // CollectItem is a second way in for pack ids, so it must ignore an unknown one as well.
        // The unchanged 2000 gold shows that neither call granted anything.
        ItemDataManager.CollectItem(id, 1);
        Assert.Equal(2000, Gold);
    }

    [Fact]
    public void Packs_that_grant_nothing_are_malformed_or_hold_themselves_are_handled_without_looping()
    {
        // Row 9001 offers an owned role, 9002 has two ids but one count, 9003 and 9004 contain
        // each other, 9005 contains itself, and 9006 lists two ids that add nothing for a new
        // player.
        var tables = new Dictionary<string, string>
        {
            ["StoreData"] = FixtureTables.Table("StoreData",
                "ID=\"9001\" Type=\"5\" Tag=\"0\" ItemID=\"1001\" ItemCount=\"1\"",
                "ID=\"9002\" Type=\"4\" Tag=\"1\" ItemID=\"1,2\" ItemCount=\"5\"",
                "ID=\"9003\" Type=\"4\" Tag=\"1\" ItemID=\"9004\" ItemCount=\"1\"",
                "ID=\"9004\" Type=\"4\" Tag=\"1\" ItemID=\"9003,1\" ItemCount=\"1,100\"",
                "ID=\"9005\" Type=\"4\" Tag=\"0\" ItemID=\"9005\" ItemCount=\"1\"",
                "ID=\"9006\" Type=\"4\" Tag=\"1\" ItemID=\"7777,2001\" ItemCount=\"1,1\""),
        };
        using var scope = new DataScope(extraTables: tables);

        // A role the player has already: nothing to grant, so the offer is not marked bought.
        Assert.False(StoreDataManager.Buy(9001));
        Assert.False(Pack(9001).Purchased);
        Assert.False(StoreDataManager.Buy(9002));
        Assert.False(StoreDataManager.Buy(9005));
        Assert.False(StoreDataManager.Buy(9006));
        Assert.True(scope.Logged("would grant nothing"));
        Assert.True(scope.Logged("different lengths"));

        // Two packs holding each other: each is granted once, its gold once.
        Assert.True(StoreDataManager.Buy(9003));
        // Buying 9003 opens 9004, which holds 9003 again and 100 of item 1, the gold. The inner
        // 9003 is not opened a second time, so 2000 becomes 2100.
        Assert.Equal(2100, Gold);
        Assert.True(Pack(9003).Purchased && Pack(9004).Purchased);
        // 9004 was never bought directly, but being granted inside 9003 marked it, so it is
        // refused.
        Assert.False(StoreDataManager.Buy(9004));
    }

    [Fact]
    public void Owning_every_role_gun_and_piece_of_a_gift_pack_marks_it_bought()
    {
        using var scope = new DataScope();

        // No purchase happens here. Each collected item makes the store check its packs again, and
        // the festival pack is marked only once both 2010 and 2103 are owned.
        ItemDataManager.CollectItem(2010, 1);
        Assert.False(Pack(StoreDataManager.FestivalPack).Purchased);
        ItemDataManager.CollectItem(2103, 1);
        Assert.True(Pack(StoreDataManager.FestivalPack).Purchased);

        // These are two of the three pieces in pack 9032, so it must stay unmarked until 3009
        // arrives.
        foreach (int id in new[] { 3007, 3008 })
        {
            ItemDataManager.CollectItem(id, 1);
        }

        Assert.False(Pack(9032).Purchased);
        ItemDataManager.CollectItem(3009, 1);
        Assert.True(Pack(9032).Purchased);
        Assert.False(StoreDataManager.Buy(9032));
        ItemDataManager.CollectItem(1003, 1);
        Assert.True(Pack(9020).Purchased);
    }

    [Fact]
    public void Lists_come_by_priority_then_id_and_price_points_are_found_both_ways()
    {
        var tables = new Dictionary<string, string>
        {
            ["StoreData"] = FixtureTables.Table("StoreData",
                "ID=\"9003\" Type=\"1\" Priority=\"2\" ItemID=\"1\" ItemCount=\"1\" ChargePoint=\"2\"",
                "ID=\"9002\" Type=\"1\" Priority=\"1\" ItemID=\"1\" ItemCount=\"1\" ChargePoint=\"2\"",
                "ID=\"9001\" Type=\"1\" Priority=\"2\" ItemID=\"1\" ItemCount=\"1\" ChargePoint=\"1\"",
                "ID=\"9004\" Type=\"2\" Priority=\"0\" ItemID=\"2\" ItemCount=\"1\""),
        };
        using var scope = new DataScope(extraTables: tables);

        // Priority 1 puts 9002 first, then 9001 and 9003 share priority 2 and fall back to id. The
        // rows are declared in another order so that table order cannot pass, and 9004 is left out
        // because its type is 2.
        Assert.Equal(new[] { 9002, 9001, 9003 }, StoreDataManager.GetStoreList(1).Select(p => p.ID));
        Assert.Empty(StoreDataManager.GetStoreList(3));
        // Rows 9003 and 9002 both carry charge point 2. The lookup must give 9003, the earlier
        // row, although 9002 leads the sorted list.
        Assert.Equal(9003, StoreDataManager.GetStoreData(StoreDataManager.GetChargePoint(2)!)!.ID);
        StoreDataManager.BuyChargePoint(2);
        // The two packs with charge point 2 hold 1 gold each, so 2000 becomes 2002.
        Assert.Equal(2002, Gold);
        var display = new List<ItemData>();
        StoreDataManager.SetDisplayItemList(display, 9004);
        Assert.Equal((2, 1, "Icon_Diamond"), (display[0].ID, display[0].Count, display[0].Icon));
    }

    [Fact]
    public void The_advertised_weapon_pack_is_the_weakest_stronger_one_or_half_of_the_time_the_next()
    {
        using var scope = new DataScope();
        // Ranks a pack by the top strength of its first item, which therefore has to be a weapon
        // for every pack in PushGifts.
        int Fighting(int pack) => WeaponDataManager.GetMaxFightingStrength(WeaponDataManager.GetWeaponData(Pack(pack).ItemID![0])!);
        var ordered = StoreDataManager.PushGifts.OrderBy(Fighting).ToArray();
        Assert.Equal(StoreDataManager.TrialWeaponPack, ordered[0]);

        // The starting guns are weaker than every pack: the trial pack is never passed over.
        Assert.Equal(9030, StoreDataManager.GetPushGift(new ScriptedRandom(99))!.ID);
        ItemDataManager.CollectItem(9030, 1);
        // With the trial pack owned, the draw decides: 49 keeps the weakest remaining pack and 50
        // moves on to the next, which splits 0 to 99 into halves.
        Assert.Equal(ordered[1], StoreDataManager.GetPushGift(new ScriptedRandom(49))!.ID);
        Assert.Equal(ordered[2], StoreDataManager.GetPushGift(new ScriptedRandom(50))!.ID);

        foreach (int id in new[] { ordered[1], ordered[2], ordered[3] })
        {
            StoreDataManager.Buy(id);
        }

        // Only the strongest remains; no draw can pass it over.
        var random = new ScriptedRandom(99);
        Assert.Equal(ordered[4], StoreDataManager.GetPushGift(random)!.ID);
        // With one candidate left the random source must not be consulted at all, not merely have
        // its result ignored.
        Assert.Equal(0, random.Draws);
        StoreDataManager.Buy(ordered[4]);
        // Once the strongest pack is owned there is nothing left to advertise, and the result is
        // null instead of a fallback pack.
        Assert.Null(StoreDataManager.GetPushGift(random));
    }
}
