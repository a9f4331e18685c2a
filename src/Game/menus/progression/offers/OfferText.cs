using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Texts the offer popups share: looked-up texts with line breaks and a pack's buy label.</summary>
public static class OfferText
{
    /// <summary>The text of <paramref name="key"/> with every backslash-n turned into a line break.</summary>
    public static string Lines(string? key) => GameText.Get(key ?? "").Replace("\\n", "\n");

    /// <summary>The price to pay, or "ALREADY_BUY" for a pack the store would refuse now (spent or taken today).</summary>
    public static string BuyLabel(StoreData pack) =>
        StoreDataManager.CanBuy(pack.ID) ? StorePurchase.PriceLabel(pack) : GameText.Get("ALREADY_BUY");

    /// <summary>Fills a pack's buy button: its price and usable while the store would sell it, "ALREADY_BUY" and unusable once spent.</summary>
    public static void SetBuyButton(Button? button, Text? label, StoreData pack)
    {
        if (button is not null) button.Interactable = StoreDataManager.CanBuy(pack.ID);
        if (label is not null) label.Value = BuyLabel(pack);
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
