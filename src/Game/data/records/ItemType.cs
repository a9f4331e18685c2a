namespace DataCenter;

/// <summary>The kind of a configured item (the data layer's own, not the older pick-up kind).</summary>
public enum ItemType
{
    Common = 0,
    Role = 1,
    Weapon = 2,
    Equipment = 3,
    Prop = 4,
    Debris = 8,
    Gift = 9,
}
