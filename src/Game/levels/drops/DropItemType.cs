namespace Grimhold;

/// <summary>What a pick-up gives; each name is also its template "DropItem/" + name.</summary>
public enum DropItemType
{
    GOLD = 0,
    DNA = 1,
    BLOOD = 2,
    BULLET = 3,
    DEBRIS = 4,
    GRENADE = 5,
}
