using DataCenter;

namespace Grimhold;

/// <summary>The store pack a currency shortage offers.</summary>
public static class ShortagePack
{
    /// <summary>
    /// The first pack of the currency's store kind that covers <paramref name="num"/> (the last one when none
    /// does); revive coins, which have no store kind of their own, are sold as pack 9022. Null when there is none.
    /// </summary>
    public static StoreData? For(CommonDataType type, int num)
    {
        if (type == CommonDataType.REVIVE_COIN) return StoreDataManager.GetStoreData(StoreDataManager.ReviveCoinPack);
        var charge = UiManager.GetLackCurrency(type, num);
        var packs = StoreDataManager.GetStoreList(StoreKind(type));
        foreach (var pack in packs)
        {
            if (pack.ChargePoint == charge && pack.ItemCount is { Length: > 0 } counts && counts[0] > num) return pack;
        }
        return packs.Count > 0 ? packs[^1] : null;
    }

    /// <summary>The store tab of a currency: 1 gold, 2 diamonds, 3 DNA, 0 anything else.</summary>
    public static int StoreKind(CommonDataType type) => type switch
    {
        CommonDataType.GOLD => 1,
        CommonDataType.DIAMOND => 2,
        CommonDataType.DNA => 3,
        _ => 0,
    };
}
