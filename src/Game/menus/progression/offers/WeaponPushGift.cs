using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The one-time offer of a locked weapon for diamonds at a fifth off its unlock cost (after a won weapon trial).
/// A weapon that is not locked, or has no cost to discount, is never offered; the price is checked again
/// before anything is taken.
/// </summary>
public sealed class WeaponPushGift : GamePage
{
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? Content;
    public Image? WeaponIcon;
    public Text? TitleName;
    public Text? Describe;
    public Text? DiscountText;
    public Text? OriginalPrice;
    public Image? OriginalPriceIcon;
    public Text? CurrentPrice;
    public Text? BuyName;
    public Text? WeaponName;
    [Transient] public WeaponData? Weapon;
    /// <summary>The diamond cost worked out by the last refresh.</summary>
    [Transient] public int DiamondCount;

    /// <summary>The diamond value of a weapon that otherwise comes only from a store pack (content).</summary>
    public int PackWeaponDiamonds = 600;

    public override void Show()
    {
        if (Weapon is not { } weapon)
        {
            OfferPage.Decline(this, "no weapon to offer");
            return;
        }
        if (WeaponOfferPrice.Diamonds(weapon, PackWeaponDiamonds) is null)
        {
            OfferPage.Decline(this, $"weapon {weapon.ID} is {weapon.State} with unlock type {weapon.UnlockType}, so it has no price to offer");
            return;
        }
        base.Show();
        PopupFx.FadeAlpha(Content, FadeSeconds);
    }

    public override void Refresh()
    {
        if (Weapon is not { } weapon) return;
        var ui = manager;
        if (WeaponIcon is not null && ui?.GetSprite(weapon.Icon) is { } sprite) WeaponIcon.Sprite = sprite;
        if (TitleName is not null) TitleName.Value = GameText.Get("ONLY_ONE_CHANCE");
        if (WeaponName is not null) WeaponName.Value = GameText.Get(weapon.Name ?? "");
        if (Describe is not null) Describe.Value = OfferText.Lines(weapon.Describe);
        if (DiscountText is not null) DiscountText.Value = GameText.Get("PRICE") + " -20%";
        if (BuyName is not null) BuyName.Value = GameText.Get("BUY");
        if (WeaponOfferPrice.Diamonds(weapon, PackWeaponDiamonds) is not { } price) return;
        DiamondCount = price;
        var currency = weapon.UnlockType switch
        {
            ItemUnlockType.DIAMOND => CommonDataType.DIAMOND,
            ItemUnlockType.GOLD => CommonDataType.GOLD,
            _ => (CommonDataType?)null,
        };
        OriginalPriceIcon?.Owner.SetActive(currency is not null);
        if (currency is { } paid && OriginalPriceIcon is not null && ui?.GetSprite(ItemDataManager.GetCommonItem(paid)?.Icon) is { } coin) OriginalPriceIcon.Sprite = coin;
        if (OriginalPrice is not null)
        {
            OriginalPrice.Value = currency is null ? OfferText.Number(PackWeaponDiamonds) : OfferText.Number(weapon.UnlockPrice);
        }
        if (CurrentPrice is not null) CurrentPrice.Value = OfferText.Number(price);
    }

    public void ClickOnBuy()
    {
        UiSounds.Confirm();
        if (Weapon is not { } weapon || WeaponOfferPrice.Diamonds(weapon, PackWeaponDiamonds) is not { } price)
        {
            // Unlocked meanwhile (a pack, a trial): nothing is taken.
            Close();
            return;
        }
        DiamondCount = price;
        if (ItemDataManager.GetCurrency(CommonDataType.DIAMOND) < price || !ItemDataManager.SetCurrency(CommonDataType.DIAMOND, -price))
        {
            // Hidden, not closed: the offer comes back once the shortage popup is left.
            Hide();
            manager?.ShowLackOfMoney(CommonDataType.DIAMOND, price);
            return;
        }
        WeaponDataManager.Unlock(weapon);
        ItemPurse.RefreshTopBar();
        Close();
    }

    public void ClickOnClose()
    {
        UiSounds.Cancel();
        Close();
    }
}
