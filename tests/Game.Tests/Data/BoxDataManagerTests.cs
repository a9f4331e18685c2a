/*
 * Checks how BoxDataManager draws and opens boxes. GetBoxDatas picks up to four different cards
 * for a kind of box, specially or by weight, and OpenBox draws, grants the cards and raises that
 * kind's open count. The count in turn decides whether the next draw is special, which holds for
 * the first two. The random source is passed in, so seeds and ScriptedRandom make draws
 * repeatable, and each test opens its own DataScope to keep counts and items apart.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class BoxDataManagerTests
{
    [Fact]
    public void The_first_two_boxes_of_a_kind_draw_specially_and_the_counters_are_flushed_per_kind()
    {
        using var scope = new DataScope();
        var random = new Random(3);

        Assert.True(BoxDataManager.IsNextDrawSpecial(0));
        var first = BoxDataManager.OpenBox(0, random);
        var second = BoxDataManager.OpenBox(0, random);
        Assert.False(BoxDataManager.IsNextDrawSpecial(0));
        BoxDataManager.OpenBox(1, random);

        // Tags are lists indexed by the kind of box, so entry 0 is the one that counts for kind 0.
        Assert.All(first.Concat(second), card => Assert.Equal(1, card.SpecialTag![0]));
        Assert.Equal(4, first.Distinct().Count());
        Assert.Equal((2, 1, 0), (BoxDataManager.getAllOpenCount(0), BoxDataManager.getAllOpenCount(1), BoxDataManager.getAllOpenCount(2)));
        // The achievement adds up all kinds, 2 + 1, while the counts above and the saved keys are
        // kept per kind.
        Assert.Equal(3, FixtureTables.Achievement(AchievementType.OPEN_BOXES));
        Assert.Equal(2, Preferences.GetInt(BoxDataManager.OpenCountKey + "0"));
        // Kind 1 has been opened once, so its second box is still a special one.
        Assert.True(BoxDataManager.IsNextDrawSpecial(1));
    }

    [Fact]
    public void Opening_grants_every_drawn_card()
    {
        using var scope = new DataScope();
        int gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        var cards = BoxDataManager.OpenBox(0, new Random(5));

        // Cards of item 1 pay gold. With none drawn the sum is 0 and the balance must stay as it
        // was.
        int goldCards = cards.Where(c => c.ItemID == 1).Sum(c => c.ItemCount);
        Assert.Equal(gold + goldCards, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        // A fresh profile already holds 5 of this prop, so the drawn count comes on top of that.
        Assert.All(cards.Where(c => c.ItemID == 4001), c => Assert.Equal(5 + c.ItemCount, PropDataManager.GetPropData(4001)!.Count));
    }

    [Fact]
    public void A_golden_weighted_draw_leads_with_a_quality_four_card_and_a_special_one_guarantees_nothing()
    {
        using var scope = new DataScope();
        BoxDataManager.CensusAllOpenCount(BoxDataManager.GoldenBox, 2);

        for (int seed = 0; seed < 40; seed++)
        {
            var cards = BoxDataManager.GetBoxDatas(BoxDataManager.GoldenBox, false, new Random(seed));
            // The guarantee concerns the first position, not just some card of the four, and must
            // hold for every seed.
            Assert.Equal(BoxDataManager.GuaranteedQuality, cards[0].Quality);
            Assert.Equal(4, cards.Distinct().Count());
        }

        var special = Enumerable.Range(0, 40).Select(seed => BoxDataManager.GetBoxDatas(BoxDataManager.GoldenBox, true, new Random(seed))[0]);
        // One seed out of forty that leads with another quality is enough to show that special
        // draws carry no guarantee.
        Assert.Contains(special, card => card.Quality != BoxDataManager.GuaranteedQuality);
    }

    [Fact]
    public void Cards_of_owned_pieces_and_spent_fragments_never_come_up()
    {
        using var scope = new DataScope();
        // Owning 2005 must rule out the cards for item 8005, while owning 3013 rules out the cards
        // for 3013 itself.
        ItemDataManager.CollectItem(2005, 1);
        ItemDataManager.CollectItem(3013, 1);

        // Even seeds draw specially and odd ones by weight, so both paths have to apply the
        // filter.
        var drawn = Enumerable.Range(0, 60).SelectMany(seed => BoxDataManager.GetBoxDatas(BoxDataManager.GoldenBox, seed % 2 == 0, new Random(seed))).ToList();

        Assert.DoesNotContain(drawn, card => card.ItemID is 8005 or 3013);
        // Without this check the one above would also pass if nothing were drawn or if such items
        // never came up at all.
        Assert.Contains(drawn, card => card.ItemID == 8007);
    }

    [Fact]
    public void A_weighted_pick_takes_the_first_card_whose_running_weight_exceeds_the_draw()
    {
        var tables = new Dictionary<string, string>
        {
            ["BoxData"] = FixtureTables.Table("BoxData",
                "ID=\"1\" LibraryTag=\"1,1,1\" SpecialTag=\"1,1,1\" Weight=\"1,1,1\" ItemID=\"1\" ItemCount=\"1\" Quality=\"1\"",
                "ID=\"2\" LibraryTag=\"1,1,1\" SpecialTag=\"1,1,1\" Weight=\"3,3,3\" ItemID=\"1\" ItemCount=\"2\" Quality=\"1\"",
                "ID=\"3\" LibraryTag=\"1,1,1\" SpecialTag=\"1,1,1\" Weight=\"0,0,0\" ItemID=\"1\" ItemCount=\"3\" Quality=\"1\"",
                "ID=\"4\" LibraryTag=\"1,1,1\" SpecialTag=\"1,1,1\" Weight=\"2,2,2\" ItemID=\"2\" ItemCount=\"1\" Quality=\"1\"",
                "ID=\"5\" LibraryTag=\"1,1,1\" SpecialTag=\"1,1,1\" Weight=\"2,2,2\" ItemID=\"3\" ItemCount=\"1\" Quality=\"1\""),
        };
        using var scope = new DataScope(extraTables: tables);

        // Weights 1, 3, 2, 2 (card 3 has none): a draw of 0 takes card 1, 1 to 3 card 2; a repeat is dropped from the candidates.
        Assert.Equal(new[] { 1, 2, 4, 5 }, BoxDataManager.GetBoxDatas(0, false, new ScriptedRandom(0, 1, 3, 1, 3)).Select(c => c.ID));
        // The running weights are 1, 4, 6 and 8, so 3 takes card 2, 0 card 1, 4 card 4 and 6 card
        // 5. A picked card stays among the candidates until it is drawn again, so the weights do
        // not shift here. In the line above, the second 3 hits card 2 again; without it the sums
        // are 1, 3 and 5, and 1 and 3 take cards 4 and 5.
        Assert.Equal(new[] { 2, 1, 4, 5 }, BoxDataManager.GetBoxDatas(0, false, new ScriptedRandom(3, 0, 4, 6)).Select(c => c.ID));

        // A weight of 0 keeps a card out of weighted draws only.
        Assert.DoesNotContain(Enumerable.Range(0, 30).SelectMany(s => BoxDataManager.GetBoxDatas(1, false, new Random(s))), c => c.ID == 3);
        Assert.Contains(Enumerable.Range(0, 30).SelectMany(s => BoxDataManager.GetBoxDatas(1, true, new Random(s))), c => c.ID == 3);
        Assert.Equal(2, BoxDataManager.GetItemById(2).ItemCount);
        // An unknown ID gives a card whose ID is 0, not null.
        Assert.Equal(0, BoxDataManager.GetItemById(99).ID);
    }

    [Fact]
    public void A_thin_library_never_hangs_and_opens_nothing_so_the_box_costs_nothing()
    {
        // Only kind 1 has weights here, and only cards 1 and 2 are tagged special for it, so each
        // kind runs short on a different path.
        var tables = new Dictionary<string, string>
        {
            ["BoxData"] = FixtureTables.Table("BoxData",
                "ID=\"1\" LibraryTag=\"1,1,1\" SpecialTag=\"1,1,1\" Weight=\"0,5,0\" ItemID=\"1\" ItemCount=\"1\" Quality=\"4\"",
                "ID=\"2\" LibraryTag=\"1,1,1\" SpecialTag=\"1,1,1\" Weight=\"0,5,0\" ItemID=\"2\" ItemCount=\"1\" Quality=\"1\"",
                "ID=\"3\" LibraryTag=\"1,1,1\" SpecialTag=\"1,0,1\" Weight=\"0,5,0\" ItemID=\"2001\" ItemCount=\"1\" Quality=\"1\"",
                "ID=\"4\" LibraryTag=\"1,1,1\" SpecialTag=\"1,0,1\" Weight=\"0,5,0\" ItemID=\"3\" ItemCount=\"1\" Quality=\"1\"",
                "ID=\"5\" LibraryTag=\"1,1,1\" SpecialTag=\"1,0,1\" Weight=\"0,5,0\" ItemID=\"4\" ItemCount=\"1\" Quality=\"1\""),
        };
        using var scope = new DataScope(extraTables: tables);
        int gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        // Copper: special draws have four usable cards (the owned gun drops out), weighted ones none at all.
        Assert.Equal(4, BoxDataManager.GetBoxDatas(0, true, new Random(1)).Count);
        Assert.Empty(BoxDataManager.GetBoxDatas(0, false, new Random(1)));
        // Fewer than four candidates must end the draw with what there is, not keep it looking for
        // a fourth card.
        Assert.Equal(2, BoxDataManager.GetBoxDatas(1, true, new Random(1)).Count);
        Assert.Empty(BoxDataManager.GetBoxDatas(2, false, new Random(1)));

        // The next draw of kind 1 would be special and yield only two cards, so the box stays
        // shut: no cards, no count, no gold and a line in the log.
        Assert.False(BoxDataManager.CanOpen(1));
        Assert.Empty(BoxDataManager.OpenBox(1, new Random(1)));
        Assert.Equal(0, BoxDataManager.getAllOpenCount(1));
        Assert.Equal(gold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.True(scope.Logged("the box is not opened"));

        BoxDataManager.OpenBox(0, new Random(1));
        BoxDataManager.OpenBox(0, new Random(1));
        // Both special openings had their four cards, but the third would be drawn by weight, and
        // every weight for kind 0 is 0.
        Assert.False(BoxDataManager.CanOpen(0));
        Assert.Equal(2, BoxDataManager.getAllOpenCount(0));
    }
}
