using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The level gift track: one row per main-line level gift, claimable once the level is passed and the player
/// owns the pass (pack 9043, bought through the payment stand-in); with the pass, the progress along the track.
/// </summary>
public sealed class EachLevelGiftPage : GamePage
{
    public const string ItemResource = "UI/EachLevelGiftItem";
    public const float RowWidth = 180f;
    public const float RowHeight = 320f;
    public const int PassPack = 9043;

    public CanvasGroup? Content;
    public RectTransform? ChildrenRoot;
    public Text? Title;
    public Button? BuyButton;
    public Text? BuyPrice;
    public Text? BuyDescribe;
    public SceneObject? Progress;
    public Text? ProgressText;
    [Transient] private List<EachLevelGiftItem>? _items;
    [Transient] private List<EachLevelGiftData>? _gifts;

    public List<EachLevelGiftItem> EachLevelGifts => _items ??= [];

    /// <summary>The manager's live rows, in table order.</summary>
    public List<EachLevelGiftData> gifts => _gifts ??= EachLevelGiftSystem.GetEachLevelGiftDatas();

    protected override void OnCreate() => CreateChildren();

    /// <summary>One cell per row, made once; the row strip is sized for all of them.</summary>
    public void CreateChildren()
    {
        if (ChildrenRoot is null || EachLevelGifts.Count > 0) return;
        ChildrenRoot.SizeDelta = new Vector2(RowWidth * gifts.Count + 20f, RowHeight);
        if (Assets.TryLoad<SceneObject>(ItemResource) is not { } template) return;
        for (var i = 0; i < gifts.Count; i++)
        {
            var copy = RowCells.Add(template, ChildrenRoot, "EachLevelGiftItem_" + i, i, RowWidth, margin: 20f);
            copy.SetActive(true);
            if (copy.GetComponent<EachLevelGiftItem>() is { } item) EachLevelGifts.Add(item);
        }
    }

    public override void Show()
    {
        base.Show();
        PopupFx.FadeIn(Content);
    }

    public override void Refresh()
    {
        if (Title is not null) Title.Value = GameText.Get("STORE_NAME_43");
        for (var i = 0; i < EachLevelGifts.Count && i < gifts.Count; i++) EachLevelGifts[i].Refresh(gifts[i]);
        var owned = ItemDataManager.GetCurrency(CommonDataType.EACH_LEVEL_AWARD_GIFT) != 0;
        BuyButton?.Owner.SetActive(!owned);
        BuyDescribe?.Owner.SetActive(!owned);
        Progress?.SetActive(owned);
        if (!owned)
        {
            if (BuyDescribe is not null) BuyDescribe.Value = GameText.Get("LEVEL_AWARD_BUY_TIP");
            if (StoreDataManager.GetStoreData(PassPack) is { } pass) OfferText.SetBuyButton(BuyButton, BuyPrice, pass);
            return;
        }
        if (ProgressText is not null)
        {
            ProgressText.Value = GameText.Get("PROGRESS") + " " + OfferText.Number(EachLevelGiftSystem.GetReachGifts()) + "/"
                + OfferText.Number(EachLevelGiftSystem.GetTotalGifts());
        }
    }

    /// <summary>The pass offer's button: the pass is a priced pack, bought through the payment stand-in.</summary>
    public void BuyGift()
    {
        UiSounds.Confirm();
        if (BuyButton is not null) BuyButton.Interactable = false;
        BuyPass(this);
    }

    /// <summary>Buys the pass, then redraws <paramref name="page"/> and the page beneath.</summary>
    public static void BuyPass(GamePage page) =>
        StorePurchase.Buy(PassPack, _ =>
        {
            if (page.Owner.ActiveInHierarchy) page.Refresh();
        });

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
