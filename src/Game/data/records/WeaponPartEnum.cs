namespace DataCenter;

/// <summary>The part kinds of a gun; a weapon's <see cref="WeaponData.Parts"/> entry k says whether it has kind k.</summary>
public enum WeaponPartEnum
{
    BULLET = 0,
    BARREL = 1,
    GUNSIGHT = 2,
    MAGAZINE = 3,
    GUNSTOCK = 4,
    BOLT = 5,
    SILENCER = 6,
}
