namespace DataCenter;

/// <summary>The upgrade state of one weapon part.</summary>
public enum WeaponAttributeState
{
    IDEL = 0,
    UPGRADE = 1,
    MAX = 2,
}
