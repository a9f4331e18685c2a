using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The offer of one store pack (a push gift): its name, push art, contents and discount, bought through the
/// payment stand-in. Closing it inside a level leaves the level in the state it had when the offer opened.
/// </summary>
public sealed class RecommendGiftPage : GamePage
{
    public const float FadeSeconds = 0.2f;
    public const float DropHeight = 90f;

    [Transient] public StoreData? GiftData;
    public CanvasGroup? Content;
    public Image? icon;
    public Text? titleTxt;
    public Text? buyTxt;
    public Text? desTxt;
    public Text? DiscountText;
    /// <summary>The struck-out "before" line shown only while the pack is discounted.</summary>
    public Text? DiscountTip;
    public Button? BuyButton;

    [Transient] private PlayingState? _levelStateAtShow;

    public override void Show()
    {
        if (GiftData is null)
        {
            OfferPage.Decline(this, "no pack to offer");
            return;
        }
        _levelStateAtShow = RunningLevel()?.PlayingState;
        base.Show();
        PopupFx.FadeAlpha(Content, FadeSeconds);
        if (Content is { } group)
        {
            var panel = group.Transform;
            Tweens.Kill(panel);
            panel.LocalPosition = new Vector3(0f, DropHeight, 0f);
            panel.MoveLocalTo(Vector3.Zero, FadeSeconds).IgnoreTimeScale();
        }
    }

    public override void Refresh()
    {
        if (GiftData is not { } pack) return;
        if (titleTxt is not null) titleTxt.Value = GameText.Get(pack.Name ?? "");
        if (icon is not null && manager?.GetSprite(pack.PushIcon) is { } sprite) icon.Sprite = sprite;
        if (desTxt is not null) desTxt.Value = OfferText.Lines(pack.Describe);
        var discounted = pack.Discount != 0;
        DiscountText?.Owner.SetActive(discounted);
        if (DiscountText is not null) DiscountText.Value = GameText.Get("PRICE") + "-" + OfferText.Number(pack.Discount) + "%";
        DiscountTip?.Owner.SetActive(pack.Discount > 0);
        if (DiscountTip is not null) DiscountTip.Value = GameText.Get("OFFER_DISCOUNT_TIP");
        OfferText.SetBuyButton(BuyButton, buyTxt, pack);
    }

    public void OnclickBuy()
    {
        UiSounds.Confirm();
        if (GiftData is not { } pack) return;
        if (BuyButton is not null) BuyButton.Interactable = false;
        StorePurchase.Buy(pack.ID, bought =>
        {
            if (bought) OnclickBuySucess(pack);
            else if (Owner.ActiveInHierarchy) Refresh();
        });
    }

    /// <summary>After a confirmed purchase: the timed push offer ends (unless a bonus pack), the popup closes and the award shows.</summary>
    public void OnclickBuySucess(StoreData pack)
    {
        if (pack is { Tag: 1, Type: 1 })
        {
            UITick.setADDITIONALSec(1, 0);
            UITick.SetVipTime();
        }
        else if (UITick.getPushGiftType() != 0)
        {
            UITick.setPushGiftSec(0, 0);
        }
        // Closed before the award shows, so the page beneath redraws what was bought and the award sits on top.
        if (Owner.ActiveInHierarchy) Close();
        if (pack.ItemID is { } ids && pack.ItemCount is { } counts) manager?.ShowAward(ids, counts);
    }

    public void OnclickClose()
    {
        UiSounds.Confirm();
        Close();
    }

    public override void OnBack() => Close();

    public override void Close()
    {
        base.Close();
        RefreshCurrentPage();
        var ui = manager;
        if (ui?.GetPage(PageName.InGamePage) is { Owner.ActiveInHierarchy: true } && RunningLevel() is { } level)
        {
            // The level goes back to what it was when the offer opened, never from won, paused or plot into play.
            if (level.PlayingState != PlayingState.GameLose && _levelStateAtShow is { } before) level.PlayingState = before;
        }
        else if (ui?.GetPage(PageName.FailedNoticePage) is { Owner.ActiveInHierarchy: true } failed)
        {
            failed.Refresh();
        }
        _levelStateAtShow = null;
    }

    private static GameScene? RunningLevel() => GameApp.GetInstance().GetGameScene();
}
