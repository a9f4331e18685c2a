namespace DataCenter;

/// <summary>The weapon category of a weapon row (not the in-level weapon kind of the same name).</summary>
public enum WeaponType
{
    NONE = 0,
    PISTOL = 1,
    SHOTGUN = 2,
    SUBMACHINE_GUN = 3,
    AUTOMATIC_RIFLE = 4,
    HEAVY_MACHINE_GUN = 5,
    BOW = 6,
    GRENADE_LAUNCHER = 7,
    SNIPER_RIFLE = 8,
}
