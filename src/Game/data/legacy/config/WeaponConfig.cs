/*
 * Describes one weapon in public fields that XmlHelper can also serialise. GameState.InitWeapons
 * creates a weapon from wType, copies name and startEquip onto it and keeps this record as its
 * WConf.
 */
namespace Grimhold;

/// <summary>One weapon of the older configuration with its upgrade and loot tables.</summary>
public sealed class WeaponConfig
{
    public string? name;
    public WeaponType wType;
    public int uiSort;
    public float moveSpeedDrag;
    public float range;
    public int price;
    public int bulletPrice;
    public int initBullet;
    public int bullet;
    public float flySpeed;
    /// <summary>
    /// Left unset this is Locked, the zero value.
    /// </summary>
    public WeaponExistState startEquip;
    public UpgradeConfig? damageConf;
    public UpgradeConfig? attackRateConf;
    public UpgradeConfig? accuracyConf;
    public UpgradeConfig? reloadConf;
    public UpgradeConfig? chargerConf;
    public LootConfig? lootConf;
    public string? gunName;
    public string? gunDesc;
}
