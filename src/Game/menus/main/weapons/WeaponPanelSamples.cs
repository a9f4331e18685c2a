using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Sample states for looking at the weapon tab (<c>--page FunctionPage:Weapon</c>) on a fresh profile: a locked
/// gun with some fragments, a production 30 s from done (selected), a bullet upgrade running and a sniper rifle
/// owned and put into slot 2.
/// </summary>
public static class WeaponPanelSamples
{
    public const int LockedWithFragments = 2003;
    public const int Producing = 2004;
    public const int Upgrading = 2002;
    public const int Sniper = 2101;
    public const int ProductionSecondsLeft = 30;

    /// <summary>Seeds the samples unless the profile has moved past its first run (any gun beyond the two starting ones touched).</summary>
    public static bool SeedIfFresh()
    {
        var fresh = WeaponDataManager.Weapons.TrueForAll(weapon =>
            Array.IndexOf(WeaponDataManager.StartingWeapons, weapon.ID) >= 0 || weapon.State == WeaponState.Locked);
        if (!fresh) return false;
        Seed();
        return true;
    }

    public static void Seed()
    {
        if (WeaponDataManager.GetWeaponData(LockedWithFragments) is { } locked) DebrisDataManager.CollcetDebris(locked.DebrisID, 3);
        if (WeaponDataManager.GetWeaponData(Producing) is { } producing)
        {
            WeaponDataManager.Unlock(producing.ID);
            WeaponDataManager.StartFabricate(producing.ID);
            var started = UITick.getNowSec() - (producing.ProduceTime - ProductionSecondsLeft);
            Preferences.SetInt(UITick.setItem + producing.ID, UITick.ToStored(started));
            if (Singleton<GlobalData>.Instance is { } global) global.UnlockShowWd = producing;
        }
        if (WeaponPartSystem.GetWaponPartData(Upgrading, WeaponPartEnum.BULLET) is { State: WeaponAttributeState.IDEL } bullet)
        {
            WeaponPartSystem.StartUpgrade(bullet);
            ItemStamp.ForPart(bullet).Start();
        }
        WeaponDataManager.CollectWeapon(Sniper);
        PlayerDataManager.Equip(EquipmentPosition.Weapon2, Sniper);
        Log.Debug("Weapon tab samples: fragments, a production 30 s from done, a bullet upgrade and a sniper rifle in slot 2.");
    }
}
