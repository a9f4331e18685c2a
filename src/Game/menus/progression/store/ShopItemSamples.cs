using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// What <c>--page ShopItem</c> shows: one older store cell of each kind on a <see cref="ShopItemShelf"/>. The shipped
/// table uses the kinds for the store's tabs, so the sample brings packs of its own in the older scheme, listed
/// with the store's packs while the shelf is open and withdrawn when it closes.
/// </summary>
public static class ShopItemSamples
{
    public const int FirstId = 9901;

    /// <summary>A function pack, a time-limited gift at its limit, a count-limited gift 1 of 3 and 3 of 3, and two currency packs.</summary>
    public static List<StoreData> Packs() =>
    [
        Pack(FirstId, ShopItem.FunctionPack, 1, "STORE_NAME_10", "Icon_Store_9010", [101, 2], [1, 300], chargePoint: 3),
        Pack(FirstId + 1, ShopItem.LimitedGift, ShopItem.TimeLimitedTag, "STORE_NAME_23", "Icon_Store_9023", [1], [5000], count: 1, limit: 1),
        Pack(FirstId + 2, ShopItem.LimitedGift, ShopItem.CountLimitedTag, "STORE_NAME_24", "Icon_Store_9024", [3], [50], count: 1, limit: 3),
        Pack(FirstId + 3, ShopItem.LimitedGift, ShopItem.CountLimitedTag, "STORE_NAME_25", "Icon_Store_9025", [402], [1], count: 3, limit: 3),
        Pack(FirstId + 4, ShopItem.CurrencyPack, 1, "STORE_NAME_1", "Icon_Store_9001", [1], [10000], discount: 10),
        Pack(FirstId + 5, ShopItem.CurrencyPack, 2, "STORE_NAME_6", "Icon_Store_9006", [2], [300], chargePoint: 3),
    ];

    /// <summary>Lists the sample packs with the store's, seeds the gold bonus on a profile that never had one, starts the gift window, and opens the shelf.</summary>
    public static ShopItemShelf? Open(UiManager ui)
    {
        var packs = Packs();
        StoreDataManager.StoreDatas.RemoveAll(IsSample);
        StoreDataManager.StoreDatas.AddRange(packs);
        if (ItemDataManager.GetCurrency(CommonDataType.ADDITIONAL_GOLD) == 0)
        {
            ItemDataManager.SetCurrency(CommonDataType.ADDITIONAL_GOLD, 1);
            UITick.setADDITIONALSec(0, 0);
        }
        // The time-limited gift counts down its offer window: start one when none runs.
        if (UITick.getLimitGiftNeedSec().Length == 0) UITick.setLimitGiftSec(1);
        ui.GetPage(PageName.CoverPage)?.Hide();
        ui.ShowTopBar(true);
        var shelf = ShopItemShelf.Open(ui, packs);
        if (shelf is not null) shelf.Closed = () => StoreDataManager.StoreDatas.RemoveAll(IsSample);
        Log.Debug("ShopItem samples: one older store cell of each kind.");
        return shelf;
    }

    const int PackCount = 6;

    static bool IsSample(StoreData pack) => pack.ID is >= FirstId and < FirstId + PackCount;

    static StoreData Pack(int id, int type, int tag, string name, string icon, int[] items, int[] counts,
        int chargePoint = 1, int count = 0, int limit = 0, int discount = 0) => new()
    {
        ID = id,
        ItemTag = ItemType.Gift,
        Name = name,
        Describe = name + "_DES",
        Icon = icon,
        Type = type,
        Tag = tag,
        ChargePoint = chargePoint,
        Count = count,
        LimitCount = limit,
        Discount = discount,
        ItemID = items,
        ItemCount = counts,
    };
}
