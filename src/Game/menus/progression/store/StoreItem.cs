/*
 * Fills one store cell from a pack and starts that pack's purchase. Refresh stores the pack in
 * data, and both click handlers read it from there, so they do nothing beyond the confirm sound
 * until Refresh has run. A purchase ends in a callback that runs Refresh again, which sets the buy
 * button from the pack's state.
 */
using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// One pack in the store: name, icon, discount badge, a backlight by kind, and either the amount it gives
/// (gold, diamonds, DNA) or a details button (gift packs). Its buy button shows the price and takes the pack
/// through <see cref="StorePurchase"/>.
/// </summary>
public sealed class StoreItem : Component
{
    public Text? Name;
    public Text? Discount;
    public Text? BuyLabel;
    public Text? Count;
    public Text? Description;
    public Button? BuyButton;
    public Button? InfoButton;
    public Image? Icon;
    public Image? Backlight;
    public SceneObject? DiscountObject;
    public Sprite?[] LightSprites = [];
    [Transient] public StoreData? data;

    public void Refresh(StoreData pack)
    {
        data = pack;
        var ui = Singleton<UiManager>.Instance;
        if (Name is not null) Name.Value = GameText.Get(pack.Name ?? "");
        // With no sprite found, the cell keeps the icon it already had, which on a reused cell is
        // the previous pack's.
        if (Icon is not null && ui?.GetSprite(pack.Icon) is { } sprite)
        {
            Icon.Sprite = sprite;
            Icon.SetNativeSize();
        }
        DiscountObject?.SetActive(pack.Discount != 0);
        if (Discount is not null) Discount.Value = "-" + pack.Discount.ToString(CultureInfo.InvariantCulture) + "%";
        if (Description is not null) Description.Value = GameText.Get("SEE_DETAILS");
        // Kinds count from 1 and sprites from 0, so kind 2 takes LightSprites[1]; a kind outside
        // the array leaves the backlight unchanged.
        if (Backlight is not null && pack.Type >= 1 && pack.Type <= LightSprites.Length) Backlight.Sprite = LightSprites[pack.Type - 1];
        // Only a purchased gift pack with Tag 1 locks; other packs stay buyable after a purchase.
        var taken = pack.Type == StoreTab.GiftType && pack.Tag == 1 && pack.Purchased;
        switch (pack.Type)
        {
            case 1 or 2 or 3:
                Count?.Owner.SetActive(true);
                if (Count is not null) Count.Value = "X " + FirstCount(pack).ToString(CultureInfo.InvariantCulture);
                InfoButton?.Owner.SetActive(false);
                break;
            case StoreTab.GiftType:
                Count?.Owner.SetActive(false);
                InfoButton?.Owner.SetActive(true);
                break;
            default:
                // An unknown kind leaves before the buy button and its label are set.
                return;
        }
        if (BuyButton is not null) BuyButton.Interactable = !taken;
        if (BuyLabel is not null) BuyLabel.Value = taken ? GameText.Get("ALREADY_BUY") : StorePurchase.PriceLabel(pack);
    }

    public void ClickOnBuy()
    {
        UiSounds.Confirm();
        if (data is not { } pack) return;
        // Blocks a second tap while the purchase is pending; the callback's Refresh lifts it
        // unless the pack now counts as taken.
        if (BuyButton is not null) BuyButton.Interactable = false;
        StorePurchase.Buy(pack.ID, (bought, granted) =>
        {
            // The cell may be destroyed before the answer arrives.
            if (!Owner.IsAlive()) return;
            Refresh(pack);
            if (bought && pack.ItemID is { } ids) Singleton<UiManager>.Instance?.ShowAward(ids, granted);
        });
    }

    public void ClickOnInstructions()
    {
        UiSounds.Confirm();
        if (data is not { } pack) return;
        Singleton<UiManager>.Instance?.ShowPage<ShopItemPage>(PageName.ShopItemPage, page => page.sd = pack);
    }

    static int FirstCount(StoreData pack) => pack.ItemCount is { Length: > 0 } counts ? counts[0] : 0;
}
