/*
 * Gives each tutorial step a fixed number from 0 to 17; None is last, so a default-initialised
 * value reads as Prop.
 */
namespace Grimhold;

/// <summary>The steps of the menu tutorial's overlay.</summary>
public enum TeachUIType
{
    Prop = 0,
    TopBar = 1,
    Weapon = 2,
    Equipment = 3,
    Main = 4,
    Map = 5,
    Talent = 6,
    MainEquipMent = 7,
    MainProp = 8,
    MainTalent = 9,
    MainWeapon = 10,
    MapUpgrade = 11,
    WeaponUpgrade = 12,
    MainBox = 13,
    Box = 14,
    WeaponUpgradeBack = 15,
    MapsSpecialLevel = 16,
    None = 17,
}
