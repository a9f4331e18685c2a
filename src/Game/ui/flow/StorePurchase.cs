using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The one way a page takes a store pack: a pack the store would refuse is refused at once with a toast; any
/// other goes to the payment stand-in with its name and price, and only a confirmed payment buys it. The
/// purchase's own follow-ups (the VIP period, the monthly card) run here, for every page, and the result is
/// saved before the page hears of it.
/// </summary>
public static class StorePurchase
{
    public const string RefusedKey = "PURCHASE_REFUSED";
    public const string FailedKey = "PURCHASE_FAILED";
    public const string UnavailableKey = "PURCHASE_UNAVAILABLE";
    public const float ToastSeconds = 1.5f;

    /// <summary>"$" and the pack's price, two decimals whatever the culture; empty for a pack without a price.</summary>
    public static string PriceLabel(StoreData pack) =>
        StoreDataManager.GetChargePoint(pack.ChargePoint) is { } charge
            ? "$" + charge.Price.ToString("0.00", CultureInfo.InvariantCulture)
            : "";

    /// <summary>
    /// Asks to buy pack <paramref name="packId"/>; <paramref name="done"/> hears true once it is granted and saved,
    /// false when it was refused, cancelled, unavailable or failed (each but a cancel with a toast).
    /// </summary>
    public static void Buy(int packId, Action<bool>? done = null) =>
        Buy(packId, done is null ? null : (bought, _) => done(bought));

    /// <summary>
    /// As <see cref="Buy(int, Action{bool}?)"/>; <paramref name="done"/> also hears the counts granted, the pack's own
    /// with a currency bonus added (what the award popup shows). <paramref name="bonus"/> pays a currency bonus after
    /// the grant and gives its count (by default <see cref="CurrencyBonus.Grant"/>).
    /// </summary>
    public static void Buy(int packId, Action<bool, int[]>? done, Func<StoreData, int>? bonus = null)
    {
        var pack = StoreDataManager.GetStoreData(packId);
        if (pack is null || !StoreDataManager.CanBuy(packId))
        {
            Log.Warning($"StorePurchase: pack {packId} cannot be bought now.");
            Toast(RefusedKey);
            done?.Invoke(false, []);
            return;
        }
        PurchaseService.Settings = PurchaseService.Settings with
        {
            Title = GameText.Get("PURCHASE_TITLE"),
            NothingCharged = GameText.Get("PURCHASE_NOTHING_CHARGED"),
            ConfirmLabel = GameText.Get("CONFIRM"),
            CancelLabel = GameText.Get("CANCEL"),
        };
        PurchaseService.Request(GameText.Get(pack.Name ?? packId.ToString(CultureInfo.InvariantCulture)), PriceLabel(pack),
            result =>
            {
                var granted = Finish(pack, result, bonus ?? CurrencyBonus.Grant);
                done?.Invoke(granted is not null, granted ?? []);
            });
    }

    /// <summary>The counts granted, or null when nothing was.</summary>
    private static int[]? Finish(StoreData pack, PurchaseResult result, Func<StoreData, int> bonus)
    {
        switch (result)
        {
            case PurchaseResult.Cancelled:
                return null;
            case PurchaseResult.Unavailable:
                Toast(UnavailableKey);
                return null;
        }
        if (!StoreDataManager.Buy(pack.ID))
        {
            Toast(FailedKey);
            return null;
        }
        FollowUp(pack.ID);
        var extra = bonus(pack);
        CurrencyBonus.StampWindows(pack);
        Preferences.Save();
        ItemPurse.RefreshTopBar();
        return CurrencyBonus.AwardCounts(pack, extra);
    }

    private static void FollowUp(int packId)
    {
        switch (packId)
        {
            case StoreDataManager.VipPack:
                UITick.SetVipTime();
                if (Singleton<GlobalData>.Instance is { } data) data.TodayVIPReward = 0;
                break;
            case StoreDataManager.MonthlyCardPack:
                MonthlyCardRewards.Start();
                break;
        }
    }

    private static void Toast(string key) => Singleton<UiManager>.Instance?.ShowMessage(GameText.Get(key), ToastSeconds);
}
