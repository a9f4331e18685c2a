using DataCenter;

namespace Grimhold;

/// <summary>
/// What taking a log-on day gives. A weapon is given once: a second helping of a weapon day, or a weapon day
/// whose gun the player already owns, is 5000 gold instead.
/// </summary>
public static class LogonGrant
{
    public const int WeaponAsGold = 5000;

    public static bool IsWeapon(LogonAward award) => award.AwardItem is >= 2000 and <= 2999;

    /// <summary>The item and count of the first receipt.</summary>
    public static (int Item, int Count) First(LogonAward award) =>
        IsWeapon(award) && WeaponDataManager.GetWeaponData(award.AwardItem) is { State: WeaponState.ReadyToUpgrade or WeaponState.Upgrading or WeaponState.AtMaxLevel }
            ? Gold
            : (award.AwardItem, award.AwardCount);

    /// <summary>The item and count of the receipt again.</summary>
    public static (int Item, int Count) Again(LogonAward award) => IsWeapon(award) ? Gold : (award.AwardItem, award.AwardCount);

    static (int, int) Gold => ((int)CommonDataType.GOLD, WeaponAsGold);
}
