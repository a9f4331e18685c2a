using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The daily-limited gifts: one row per gift, in table order, each bought through the payment stand-in up to
/// its daily limit; a gift taken as often as today allows counts down to local midnight. Closing it redraws
/// the page beneath (the hub's notice dot).
/// </summary>
public sealed class DailyLimitedPage : GamePage
{
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? Content;
    public Text? TitleText;
    public Text? TipText;
    public List<DailyLimitedChild> GiftObjects = [];
    [Transient] private List<StoreData>? _gifts;

    /// <summary>The gifts shown, in row order.</summary>
    public List<StoreData> CountLimitGifts => _gifts ??= [];

    public override void Show()
    {
        // The list loads before the base show draws it.
        _gifts = StoreDataManager.GetCountLimitGifts();
        base.Show();
        PopupFx.FadeAlpha(Content, FadeSeconds);
    }

    public override void Refresh()
    {
        if (TitleText is not null) TitleText.Value = GameText.Get("DAILY_LIMITED_TITLE");
        if (TipText is not null) TipText.Value = GameText.Get("DAILY_LIMITED_TIP");
        for (var i = 0; i < GiftObjects.Count; i++)
        {
            var row = GiftObjects[i];
            var shown = i < CountLimitGifts.Count;
            row.Owner.SetActive(shown);
            if (shown) row.Refresh(CountLimitGifts[i]);
        }
    }

    /// <summary>Row <paramref name="index"/>'s buy button.</summary>
    public void ClickOnBuy(int index)
    {
        UiSounds.Confirm();
        if (index < 0 || index >= CountLimitGifts.Count) return;
        var gift = CountLimitGifts[index];
        if (index < GiftObjects.Count && GiftObjects[index].BuyButton is { } button) button.Interactable = false;
        StorePurchase.Buy(gift.ID, bought =>
        {
            if (Owner.ActiveInHierarchy) Refresh();
            if (bought && gift.ItemID is { } ids && gift.ItemCount is { } counts) manager?.ShowAward(ids, counts, GameText.Get(gift.Name ?? ""));
        });
    }

    public void OnclickClose()
    {
        UiSounds.Cancel();
        Close();
    }

    public override void Close()
    {
        base.Close();
        RefreshCurrentPage();
    }
}
