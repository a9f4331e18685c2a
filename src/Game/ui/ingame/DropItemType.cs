namespace Grimhold;

/// <summary>What a collected drop was; the in-level page shows each kind's amount.</summary>
public enum DropItemType
{
    GOLD = 0,
    DNA = 1,
    BLOOD = 2,
    BULLET = 3,
    DEBRIS = 4,
    GRENADE = 5,
}
