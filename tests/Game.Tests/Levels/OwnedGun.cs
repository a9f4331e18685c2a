using DataCenter;

namespace Grimhold.Tests.Levels;

/// <summary>A gun the profile owns outright (unlocked, produced, collected) and carries in a weapon slot.</summary>
public static class OwnedGun
{
    public static void Carry(int weapon, EquipmentPosition slot = EquipmentPosition.Weapon1)
    {
        WeaponDataManager.Unlock(weapon);
        WeaponDataManager.StartFabricate(weapon);
        WeaponDataManager.FinishFabricate(weapon);
        WeaponDataManager.CollectWeapon(weapon);
        PlayerDataManager.Equip(slot, weapon);
    }
}
