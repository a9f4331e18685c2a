using DataCenter;

namespace Grimhold;

/// <summary>
/// The diamond price of the one-time weapon offer: a fifth off the weapon's unlock cost, gold counted at 30 to a
/// diamond; a weapon that comes from a store pack is priced from its diamond value in content.
/// </summary>
public static class WeaponOfferPrice
{
    public const float Share = 0.8f;
    public const float GoldPerDiamond = 30f;

    /// <summary>
    /// The price in diamonds, or null when the weapon cannot be offered: it is not locked, or it has no
    /// price to discount (unlocked by progress or a level).
    /// </summary>
    public static int? Diamonds(WeaponData weapon, int packWeaponDiamonds)
    {
        if (weapon.State != WeaponState.Locked) return null;
        return weapon.UnlockType switch
        {
            ItemUnlockType.DIAMOND => (int)(weapon.UnlockPrice * Share),
            ItemUnlockType.GOLD => (int)(weapon.UnlockPrice / GoldPerDiamond * Share),
            ItemUnlockType.RMB => (int)(packWeaponDiamonds * Share),
            _ => null,
        };
    }
}
