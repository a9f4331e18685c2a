/*
 * Checks two kinds of level reward: gifts that also need a bought track, and pass gifts that are
 * handed out in order. Both depend on checkpoints marked as passed, which PassUpTo sets up. The
 * first test supplies its own gift table, so its levels and amounts are fixed here, while the
 * second reads its expected values from the loaded data. Restart then shows which states came back
 * from the store.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class LevelGiftSystemTests
{
    /// <summary>
    /// The bound is exclusive: PassUpTo(6) passes the main line levels with IDs below 6, and level
    /// 6 itself stays open.
    /// </summary>
    static void PassUpTo(int id)
    {
        foreach (var level in CheckpointDataManager.GetMainLineList().Where(l => l.ID < id))
        {
            CheckpointDataManager.SetCheckpointPassed(level);
        }
    }

    [Fact]
    public void Gifts_of_passed_levels_become_claimable_but_are_taken_only_with_the_track()
    {
        using var scope = new DataScope(extraTables: new Dictionary<string, string>
        {
            ["EachLevelGift"] = FixtureTables.Table("EachLevelGift",
                "ID=\"1\" RequireLevel=\"1\" AwardItem=\"2,3\" AwardCount=\"20,10\"",
                "ID=\"2\" RequireLevel=\"5\" AwardItem=\"2,3\" AwardCount=\"30,15\"",
                "ID=\"3\" RequireLevel=\"6\" AwardItem=\"2,3\" AwardCount=\"40,20\""),
        });
        PassUpTo(6);

        // Passing levels is followed by this explicit call, which turns the reached gifts from 0
        // to 1. In the saved states 0 is not reached, 1 is claimable and 2 is taken.
        EachLevelGiftSystem.SetReceiveState();

        var gifts = EachLevelGiftSystem.GetEachLevelGiftDatas();
        // With levels up to 5 passed, the gifts requiring 1 and 5 are reached and the one
        // requiring 6 is not.
        Assert.Equal(new[] { 1, 1, 0 }, gifts.Select(g => g.State));
        Assert.Equal((3, 2), (EachLevelGiftSystem.GetTotalGifts(), EachLevelGiftSystem.GetReachGifts()));
        Assert.False(EachLevelGiftSystem.CanReceive());
        Assert.False(EachLevelGiftSystem.Receive(gifts[0]));

        // Owning item 9043 is what opens the track: the same gift was refused just before.
        ItemDataManager.CollectItem(9043, 1);
        Assert.True(EachLevelGiftSystem.CanReceive());
        int diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);
        int dna = ItemDataManager.GetCurrency(CommonDataType.DNA);
        Assert.True(EachLevelGiftSystem.Receive(gifts[0]));
        Assert.False(EachLevelGiftSystem.Receive(gifts[0]));
        // AwardItem and AwardCount pair up by position, so "2,3" with "20,10" pays 20 diamonds and
        // 10 DNA, and the refused second claim adds nothing.
        Assert.Equal((diamonds + 20, dna + 10), (ItemDataManager.GetCurrency(CommonDataType.DIAMOND), ItemDataManager.GetCurrency(CommonDataType.DNA)));

        scope.Restart();
        Assert.Equal(new[] { 2, 1, 0 }, EachLevelGiftSystem.GetEachLevelGiftDatas().Select(g => g.State));
        Assert.False(EachLevelGiftSystem.isAllReceived());
        Assert.Equal("{\"EACHLEVELGIFT_SAVEKEY\":[{\"ID\":1,\"State\":2},{\"ID\":2,\"State\":1},{\"ID\":3,\"State\":0}]}", Preferences.GetString(EachLevelGiftSystem.SaveKey));
    }

    [Fact]
    public void The_pass_gifts_are_taken_in_order_once_their_level_is_passed()
    {
        using var scope = new DataScope();
        var first = LevelPassGiftSystem.GetCurrentData()!;
        Assert.False(LevelPassGiftSystem.ReceiveCurrent());

        // One is added because PassUpTo stops below its argument, and the required level itself
        // has to be passed.
        PassUpTo(first.RequireLevel + 1);
        int gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);
        Assert.True(LevelPassGiftSystem.ReceiveCurrent());

        Assert.True(first.Received);
        Assert.Equal(gold + first.AwardCount![0], ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.NotSame(first, LevelPassGiftSystem.GetCurrentData());
        // The next gift is now current, but its level is not passed yet.
        Assert.False(LevelPassGiftSystem.ReceiveCurrent());

        foreach (var gift in LevelPassGiftSystem.Gifts)
        {
            LevelPassGiftSystem.SetReceived(gift.ID);
        }

        scope.Restart();
        Assert.Null(LevelPassGiftSystem.GetCurrentData());
        // An ID that no gift has must be ignored without an error.
        LevelPassGiftSystem.SetReceived(777);
        Assert.All(LevelPassGiftSystem.Gifts, g => Assert.True(g.Received));
    }
}
