using DataCenter;

namespace Grimhold.Tests.Ui;

public sealed class LackCurrencyTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static StoreData Pack(int id, int type, int count, int charge, int priority = 0) =>
        new() { ID = id, Type = type, ItemCount = [count], ChargePoint = charge, Priority = priority };

    [Theory]
    [InlineData(CommonDataType.GOLD, 50, 11)]     // below the first pack's count: the first pack
    [InlineData(CommonDataType.GOLD, 100, 12)]    // not strictly above the first: the next one
    [InlineData(CommonDataType.GOLD, 5000, 13)]   // above every pack: the last one
    [InlineData(CommonDataType.DIAMOND, 20, 23)]  // the first fitting pack has no charge point: the last one
    [InlineData(CommonDataType.DNA, 1, 31)]
    [InlineData(CommonDataType.REVIVE_COIN, 1, 0)] // no packs of that kind: nothing to offer
    public void The_offered_pack_is_the_first_one_that_covers_the_shortage(CommonDataType type, int num, int charge)
    {
        var packs = StoreDataManager.StoreDatas;
        packs.Clear();
        // Listed out of order: the store orders by priority, then ID.
        packs.AddRange([Pack(9003, 1, 1000, 13, 3), Pack(9001, 1, 100, 11, 1), Pack(9002, 1, 500, 12, 2),
            Pack(9011, 2, 50, 0, 1), Pack(9012, 2, 100, 22, 2), Pack(9013, 2, 200, 23, 3), Pack(9021, 3, 10, 31)]);

        Assert.Equal(charge, UiManager.GetLackCurrency(type, num));
    }
}
