/*
 * Sells one store pack and shows its contents as an award once bought. Show looks the pack up into
 * gift, which Refresh and ClickOnBuy then read, both doing nothing while it is null. The callback
 * given to StorePurchase either redraws the page after a failed purchase or closes it, refreshes
 * the page beneath and opens the award popup.
 */
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The seasonal pack's offer: its name and contents, bought through the payment stand-in; nothing shows without the pack.</summary>
public sealed class HallowmasGiftPage : GamePage
{
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? Content;
    public Text? Title;
    public Text? Describe;
    public Text? BuyName;
    public Button? BuyButton;
    public Image? Icon;
    [Transient] public StoreData? gift;

    public override void Show()
    {
        gift = StoreDataManager.GetStoreData(StoreDataManager.FestivalPack);
        if (gift is null)
        {
            OfferPage.Decline(this, $"there is no seasonal pack {StoreDataManager.FestivalPack}");
            return;
        }
        base.Show();
        PopupFx.FadeAlpha(Content, FadeSeconds);
    }

    public override void Refresh()
    {
        if (gift is not { } pack) return;
        if (Title is not null) Title.Value = GameText.Get(pack.Name ?? "");
        if (Describe is not null) Describe.Value = OfferText.Lines(pack.Describe);
        // When no sprite is found the icon keeps the one it already has.
        if (Icon is not null && manager?.GetSprite(pack.PushIcon) is { } sprite) Icon.Sprite = sprite;
        OfferText.SetBuyButton(BuyButton, BuyName, pack);
    }

    public void ClickOnBuy()
    {
        UiSounds.Confirm();
        if (gift is not { } pack) return;
        if (BuyButton is not null) BuyButton.Interactable = false;
        StorePurchase.Buy(pack.ID, bought =>
        {
            if (!bought)
            {
                // Redrawing passes the button, disabled at the press, through SetBuyButton again.
                if (Owner.ActiveInHierarchy) Refresh();
                return;
            }
            // The page may already be closed when the purchase ends; the refresh and award popup
            // still follow, using the captured pack.
            if (Owner.ActiveInHierarchy) Close();
            RefreshCurrentPage();
            if (pack.ItemID is { } ids && pack.ItemCount is { } counts) manager?.ShowAward(ids, counts);
        });
    }

    public void ClociOnClose()
    {
        UiSounds.Cancel();
        Close();
    }
}
