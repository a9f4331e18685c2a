/*
 * Joins a gun's basic attributes, prices and production values with its live State and isNew.
 */
namespace DataCenter;

/// <summary>A weapon row (IDs 2000 to 2999); <see cref="ItemData.Prefab"/> is the gun name.</summary>
public sealed class WeaponData : ItemData
{
    /// <summary>
    /// WeaponPartSystem reads this to decide which parts can be upgraded, and which guns pass their
    /// own level to the bullet part.
    /// </summary>
    public WeaponType Type;
    public int MaxLevel;
    public int DebrisID;
    public int RequiredDebris;
    public ItemUnlockType UnlockType;
    public int UnlockPrice;
    public int ProducePrice;
    public int ProduceTime;
    public List<int>? Parts;
    public int Damage;
    public int Precise;
    public int Speed;
    public int Magazines;
    public int Bullets;
    public int ReloadingTime;
    public int ScopeTimes;
    public int Weight;
    public int Range;
    public int BasicPower;
    public string? UiModel;
    public bool isNew;
    public WeaponState State;
}
