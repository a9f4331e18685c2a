using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The bonus packs' 30 %: buying one (it grants its bonus item) opens a 24-hour window, and the next pack of
/// that currency bought inside the window gives 30 % more of its first count, once.
/// </summary>
public static class CurrencyBonus
{
    public const float Share = 0.3f;

    /// <summary>The bonus item of a currency pack's kind (1 gold, 2 diamonds, 3 DNA), null for any other kind.</summary>
    public static CommonDataType? BonusItem(int type) => type switch
    {
        1 => CommonDataType.ADDITIONAL_GOLD,
        2 => CommonDataType.ADDITIONAL_DIAMOND,
        3 => CommonDataType.ADDITIONAL_DNA,
        _ => null,
    };

    /// <summary>Opens the window of every bonus item the pack just granted.</summary>
    public static void StampWindows(StoreData pack)
    {
        foreach (var id in pack.ItemID ?? [])
        {
            for (var type = 1; type <= 3; type++)
            {
                if (BonusItem(type) is { } item && (int)item == id) UITick.setADDITIONALSec(type - 1, 0);
            }
        }
    }

    /// <summary>The extra count a currency pack gives now (0 outside a window); granting it spends the window.</summary>
    public static int Grant(StoreData pack) =>
        BonusItem(pack.Type) is not null && UITick.getADDITIONALSec(pack.Type - 1).Length > 0 ? Spend(pack, pack.Type) : 0;

    /// <summary>
    /// The older cell's rule: a currency pack (kind 3) names its currency by Tag, and its bonus is paid while the
    /// bonus item is set, window or not; paying it spends the item and clears the window.
    /// </summary>
    public static int GrantByTag(StoreData pack) =>
        pack.Type == 3 && BonusItem(pack.Tag) is not null ? Spend(pack, pack.Tag) : 0;

    /// <summary>Pays 30 % of the first count in <paramref name="currency"/> (1 gold, 2 diamonds, 3 DNA) while its bonus item is above 0.</summary>
    static int Spend(StoreData pack, int currency)
    {
        if (BonusItem(currency) is not { } item || pack.ItemCount is not { Length: > 0 } counts) return 0;
        if (ItemDataManager.GetCurrency(item) <= 0) return 0;
        var bonus = (int)(Share * counts[0]);
        ItemDataManager.SetCurrency((CommonDataType)currency, bonus);
        ItemDataManager.SetCurrency(item, -1);
        UITick.setADDITIONALSec(currency - 1, 1);
        return bonus;
    }

    /// <summary>The pack's counts with <paramref name="bonus"/> added to the first, as the award popup shows them.</summary>
    public static int[] AwardCounts(StoreData pack, int bonus)
    {
        var counts = (int[])(pack.ItemCount ?? []).Clone();
        if (counts.Length > 0) counts[0] += bonus;
        return counts;
    }
}
