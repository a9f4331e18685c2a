namespace DataCenter;

/// <summary>The profile slots; Prop3 has no field in the profile.</summary>
public enum EquipmentPosition
{
    Weapon1 = 0,
    Weapon2 = 1,
    Prop1 = 2,
    Prop2 = 3,
    Prop3 = 4,
    Cap = 5,
    Coat = 6,
    Shoes = 7,
}
