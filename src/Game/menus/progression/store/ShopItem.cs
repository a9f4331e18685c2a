using System.Globalization;
using DataCenter;
using Engine;
using static Grimhold.TextFields;

namespace Grimhold;

/// <summary>
/// The older store cell, kept beside <see cref="StoreItem"/>: it reads a pack by the older kinds (1 function pack,
/// 2 time- or count-limited gift, 3 currency pack with its +30 % bonus) and takes it through
/// <see cref="StorePurchase"/> with the bonus keyed on the pack's Tag. No page places it.
/// </summary>
public sealed class ShopItem : Component
{
    public const int FunctionPack = 1;
    public const int LimitedGift = 2;
    public const int CurrencyPack = 3;
    public const int TimeLimitedTag = 1;
    public const int CountLimitedTag = 2;

    /// <summary>Entry 0 the usable buy button, entry 1 the unusable one.</summary>
    public Sprite?[] BtnSprites = [];
    /// <summary>The buy label's colours matching <see cref="BtnSprites"/>.</summary>
    public Color[] TxtColors = [];
    public Text? NameTxt;
    public UILabelTick? TimeGiftTxt;
    public UILabelTick? BtnTimeTxt;
    public Text? DesTxt;
    public Text? NumDesTxt;
    public Text? NumTxt;
    public Text? BtnTxt;
    public Text? NumCountTxt;
    public Text? AddNumTxt;
    public Text? DiscountTxt;
    public Image? IconType;
    public Image? Icon;
    public Button? BuyBtn;
    public SceneObject? TimeGift;
    public SceneObject? NumGift;
    public SceneObject? NumGo;
    public SceneObject? DiscountGo;
    public SceneObject? ShowBtn;
    /// <summary>The store page the cell sits on; nothing sets it.</summary>
    public StorePage? curStorePage;
    public Text? DesShowTxt;
    [Transient] public StoreData? Data;

    /// <summary>Fills the cell from <see cref="Data"/>.</summary>
    public void Init()
    {
        if (Data is not { } pack) return;
        SetText(NameTxt, GameText.Get(pack.Name ?? ""));
        SetText(DesShowTxt, GameText.Get("LOOK_GOODS"));
        ShowBtn?.SetActive(true);
        Show(DesTxt, true);
        SetText(DesTxt, OfferText.Lines(pack.Describe));
        SetText(DiscountTxt, "-" + OfferText.Number(pack.Discount) + "%");
        DiscountGo?.SetActive(pack.Discount != 0);
        SetSprite(Icon, pack.Icon);
        switch (pack.Type)
        {
            case FunctionPack:
                Hide(TimeGift, NumGift, NumGo);
                BuyLook(!pack.Purchased);
                break;
            case LimitedGift when pack.Tag == TimeLimitedTag:
                Hide(NumGo, NumGift);
                TimeGift?.SetActive(true);
                // Still usable at the limit itself: only a count past it reads as bought.
                BuyLook(pack.Count <= pack.LimitCount);
                break;
            case LimitedGift when pack.Tag == CountLimitedTag:
                Hide(NumGo, TimeGift);
                NumGift?.SetActive(true);
                InitCountLimited(pack);
                break;
            case LimitedGift:
                Hide(NumGo, NumGift, TimeGift);
                if (pack.Purchased)
                {
                    Owner.SetActive(false);
                    return;
                }
                BuyLook(true);
                break;
            case CurrencyPack:
                InitCurrencyPack(pack);
                break;
        }
    }

    protected override void OnStep()
    {
        // The bonus stays announced for as long as its window is open, however the cell was filled.
        if (BonusKind(Data) is { } kind && UITick.getADDITIONALSec(kind).Length > 0)
        {
            Show(DesTxt, true);
            Show(AddNumTxt, true);
        }
    }

    /// <summary>The details button: the pack's details popup.</summary>
    public void OnclickShow()
    {
        UiSounds.Confirm();
        if (Data is not { } pack) return;
        Singleton<UiManager>.Instance?.ShowPage<ShopItemPage>(PageName.ShopItemPage, page => page.sd = pack);
    }

    /// <summary>The buy button: the pack goes to the payment stand-in; only a confirmed purchase is granted.</summary>
    public void OnclickBuy()
    {
        UiSounds.Confirm();
        if (Data is not { } pack) return;
        if (BuyBtn is not null) BuyBtn.Interactable = false;
        StorePurchase.Buy(pack.ID, (bought, granted) =>
        {
            if (!Owner.IsAlive()) return;
            if (bought) OnclickBuySucess(granted);
            else Init();
        }, CurrencyBonus.GrantByTag);
    }

    /// <summary>After a granted purchase: a function pack reads as bought (the VIP pack starts its period), and the award shows what was granted.</summary>
    public void OnclickBuySucess(int[] granted)
    {
        if (Data is not { } pack) return;
        if (pack.Type == FunctionPack)
        {
            BuyLook(false);
            if (pack.Tag == 1) UITick.SetVipTime();
        }
        else
        {
            Init();
        }
        ItemPurse.RefreshTopBar();
        if (pack.ItemID is { } ids) Singleton<UiManager>.Instance?.ShowAward(ids, granted);
    }

    void InitCountLimited(StoreData pack)
    {
        var spent = pack.Count >= pack.LimitCount;
        Show(NumDesTxt, !spent);
        Show(NumTxt, !spent);
        if (spent)
        {
            BtnTimeTxt?.Owner.SetActive(true);
            SetLook(false);
            ShowLabel(GameText.Get("NEXT_REFRESH"));
            return;
        }
        SetText(NumDesTxt, GameText.Get("NUMDESGIFT"));
        SetText(NumTxt, OfferText.Number(pack.LimitCount - pack.Count));
        BtnTimeTxt?.Owner.SetActive(false);
        SetLook(true);
        ShowLabel(StorePurchase.PriceLabel(pack));
    }

    void InitCurrencyPack(StoreData pack)
    {
        ShowBtn?.SetActive(false);
        var bonus = BonusKind(pack) is { } kind && CurrencyBonus.BonusItem(kind + 1) is { } item && ItemDataManager.GetCurrency(item) > 0;
        if (BonusKind(pack) is { } shown) SetText(AddNumTxt, "+30% " + GameText.Get(BonusTextKeys[shown]));
        Show(DesTxt, bonus);
        Show(AddNumTxt, bonus);
        if (pack.ItemID is { Length: > 0 } ids) SetSprite(IconType, ItemDataManager.GetItemData(ids[0])?.Icon, nativeSize: false);
        SetText(NumCountTxt, pack.ItemCount is { Length: > 0 } counts ? counts[0].ToString(CultureInfo.InvariantCulture) : "");
        NumGo?.SetActive(true);
        Hide(TimeGift, NumGift);
        BuyLook(true);
    }

    static readonly string[] BonusTextKeys = ["ADDITIONAL_GOLD", "ADDITIONAL_DIAMOND", "ADDITIONAL_DNA"];

    /// <summary>The bonus window's kind (0 gold, 1 diamonds, 2 DNA) of a currency pack whose Tag names one; null otherwise.</summary>
    static int? BonusKind(StoreData? pack) =>
        pack is { Type: CurrencyPack, Tag: >= 1 and <= 3 } ? pack.Tag - 1 : null;

    /// <summary>The buy button usable with the price, or unusable with "ALREADY_BUY"; no countdown on it.</summary>
    void BuyLook(bool usable)
    {
        SetLook(usable);
        BtnTimeTxt?.Owner.SetActive(false);
        ShowLabel(usable && Data is { } pack ? StorePurchase.PriceLabel(pack) : GameText.Get("ALREADY_BUY"));
    }

    void SetLook(bool usable)
    {
        var index = usable ? 0 : 1;
        if (BuyBtn is not null)
        {
            BuyBtn.Interactable = usable;
            if (index < BtnSprites.Length && BtnSprites[index] is { } sprite && BuyBtn.Owner.GetComponent<Image>() is { } plate) plate.Sprite = sprite;
        }
        if (BtnTxt is not null && index < TxtColors.Length) BtnTxt.Color = TxtColors[index];
    }

    void ShowLabel(string value)
    {
        Show(BtnTxt, true);
        SetText(BtnTxt, value);
    }

    static void SetSprite(Image? image, string? name, bool nativeSize = true)
    {
        if (image is null || name is null || Singleton<UiManager>.Instance?.GetSprite(name) is not { } sprite) return;
        image.Sprite = sprite;
        if (nativeSize) image.SetNativeSize();
    }

    static void Show(Text? text, bool shown) => text?.Owner.SetActive(shown);

    static void Hide(params SceneObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }
}
