using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Names a currency shortage and offers the pack that covers it, the way to the store tab of that currency
/// and, for gold, the double-reward pack. Purchases go through <see cref="StorePurchase"/>.
/// </summary>
public sealed class LackOfMoneyPopup : GamePage, ILackOfMoneyPage
{
    public CanvasGroup? canvasGroup;
    public SceneObject? DoubleGo;
    public SceneObject? ShopGo;
    public Text? Describe;
    public Text? ShopName;
    public Text? BuyPrice;
    public Text? DoubleTxt;
    public Button? BuyButton;
    public Button? DoubleButton;
    public Image? ShopIcon;

    public CommonDataType currencyType;
    public int ChargePointID;
    public int Count;

    /// <summary>The pack offered: the one the buy button takes.</summary>
    [Transient] public StoreData? Pack;

    public void SetShortage(CommonDataType type, int amount)
    {
        currencyType = type;
        Count = amount;
        Pack = ShortagePack.For(type, amount);
        ChargePointID = Pack?.ChargePoint ?? 0;
    }

    protected override void OnEnabled()
    {
        PopupFx.FadeIn(canvasGroup);
        SetButtonsUsable(true);
        if (BuyPrice is not null) BuyPrice.Value = Pack is null ? "" : StorePurchase.PriceLabel(Pack);
        switch (currencyType)
        {
            case CommonDataType.GOLD:
                ShopGo?.SetActive(true);
                var doubleOwned = ItemDataManager.GetCurrency(CommonDataType.DOUBLE) != 0;
                DoubleGo?.SetActive(!doubleOwned);
                if (!doubleOwned && DoubleTxt is not null) DoubleTxt.Value = GameText.Get("DOUBLE");
                break;
            case CommonDataType.DIAMOND or CommonDataType.DNA:
                ShopGo?.SetActive(true);
                DoubleGo?.SetActive(false);
                break;
            case CommonDataType.REVIVE_COIN:
                ShopGo?.SetActive(false);
                DoubleGo?.SetActive(false);
                break;
        }
        var name = GameText.Get(currencyType.ToString());
        var count = Pack?.ItemCount is { Length: > 0 } counts ? counts[0] : 0;
        if (Describe is not null)
        {
            // A space between the count and the currency: the table's texts carry none ("Buy 10000Gold").
            Describe.Value = GameText.Get("NO_ENOUGH") + name + "\n" + GameText.Get("WILL_BUY") + count.ToString(CultureInfo.InvariantCulture) + " " + name;
        }
        if (ShopName is not null) ShopName.Value = Pack is null ? "" : GameText.Get(Pack.Name ?? "");
        if (ShopIcon is not null && FlowIcons.Of(ItemDataManager.GetCommonItem(currencyType)?.Icon) is { } sprite) ShopIcon.Sprite = sprite;
    }

    public void OnShopClick()
    {
        UiSounds.Confirm();
        var ui = manager;
        if (ui is null) return;
        ui.ShowTopBar(true);
        ui.PageStack.Peek()?.Hide();
        Close();
        ui.ShowStorePage(ShortagePack.StoreKind(currencyType));
    }

    public void OnBuyClick()
    {
        UiSounds.Confirm();
        if (Pack is not { } pack) return;
        SetButtonsUsable(false);
        StorePurchase.Buy(pack.ID, bought => AfterPurchase(pack, bought));
    }

    /// <summary>The double-reward pack: every later level result is doubled.</summary>
    public void OnclickDouble()
    {
        UiSounds.Confirm();
        if (StoreDataManager.GetStoreData(StoreDataManager.ShortagePack) is not { } pack) return;
        SetButtonsUsable(false);
        StorePurchase.Buy(pack.ID, bought => AfterPurchase(pack, bought));
    }

    public void OnCloseClick()
    {
        UiSounds.Confirm();
        Close();
    }

    /// <summary>A failure page beneath shows the coins just bought before it comes back into view.</summary>
    public override void Close()
    {
        var failed = manager?.GetPage(PageName.FailedNoticePage);
        if (failed is not null && failed.Owner.ActiveInHierarchy) failed.Refresh();
        base.Close();
    }

    private void AfterPurchase(StoreData pack, bool bought)
    {
        if (!Owner.ActiveInHierarchy) return;
        SetButtonsUsable(true);
        if (!bought) return;
        manager?.ShowAward(pack.ItemID!, pack.ItemCount!);
        Close();
    }

    // A purchase is under way: a second tap would open a second request.
    private void SetButtonsUsable(bool usable)
    {
        if (BuyButton is not null) BuyButton.Interactable = usable;
        if (DoubleButton is not null) DoubleButton.Interactable = usable;
    }
}
