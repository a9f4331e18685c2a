using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Pays the menus' prices: the exact price passes, a shortage opens the lack-of-money popup (with the
/// shortfall, or the whole price where the panel asks so) and changes nothing. A spend counts only when the
/// data layer accepted it.
/// </summary>
public static class ItemPurse
{
    public const string ShortagePageFrom = "FunctionPage";
    public const string ShortagePageTo = "LackOfMoneyPopup";

    /// <summary>How much the lack-of-money popup is told about.</summary>
    public enum Shortage
    {
        /// <summary>The amount missing (gold and unlock prices).</summary>
        Shortfall,

        /// <summary>The whole price (diamond skips).</summary>
        WholePrice,
    }

    /// <summary>Spends <paramref name="price"/> of <paramref name="currency"/>; false, with the popup, when short.</summary>
    public static bool TryPay(CommonDataType currency, int price, Shortage shortage, bool recordShortagePage = true)
    {
        var held = ItemDataManager.GetCurrency(currency);
        if (held < price)
        {
            ShowShortage(currency, shortage == Shortage.WholePrice ? price : price - held, recordShortagePage);
            return false;
        }
        if (!ItemDataManager.SetCurrency(currency, -price))
        {
            Log.Warning($"ItemPurse: paying {price} {currency} was refused.");
            return false;
        }
        RefreshTopBar();
        return true;
    }

    public static void ShowShortage(CommonDataType currency, int amount, bool recordPage)
    {
        Singleton<UiManager>.Instance?.ShowLackOfMoney(currency, amount);
        if (recordPage) GameLogManager.SendPageLog(ShortagePageFrom, ShortagePageTo);
    }

    public static void RefreshTopBar()
    {
        var bar = Singleton<UiManager>.Instance?.TopBar;
        if (bar.IsAlive()) bar!.Refresh();
    }
}
