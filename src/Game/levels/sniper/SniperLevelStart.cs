using DataCenter;

namespace Grimhold;

/// <summary>
/// A sniper level started directly (the developer's --level) gets what a start from the chapter map would
/// have given: the first showing of the sniper button grants rifle 2101, and the map will not start a sniper
/// level until a sniper rifle is in a weapon slot, offering to put the best one owned into slot 1.
/// </summary>
public static class SniperLevelStart
{
    public const int FirstSniperRifle = 2101;

    public static bool IsSniperLevel(CheckpointData level) => level.Type is CheckpointType.SNIPE or CheckpointType.MAINLINE_SNIPE;

    public static void Prepare(CheckpointData level)
    {
        if (!IsSniperLevel(level)) return;
        WeaponDataManager.CollectWeapon(FirstSniperRifle);
        if (CarriesSniperRifle()) return;
        if (WeaponDataManager.GetMaxFightingSnipeRifle() is { } best) PlayerDataManager.Equip(EquipmentPosition.Weapon1, best.ID);
    }

    public static bool CarriesSniperRifle()
    {
        var player = PlayerDataManager.Player;
        return IsSniperRifle(player.Weapon1) || IsSniperRifle(player.Weapon2);
    }

    private static bool IsSniperRifle(int id) => WeaponDataManager.GetWeaponData(id)?.Type == DataCenter.WeaponType.SNIPER_RIFLE;
}
