/*
 * Selects which per-level part table WeaponPartSystem.GetAttribute reads.
 */
namespace DataCenter;

public enum WeaponAttribute
{
    DAMAGE = 0,
    SHOOTSPEED = 1,
    MAGAZINES = 2,
    BULLETS = 3,
    RELOADINGTIME = 4,
    PRECISE = 5,
    SCOPETIMES = 6,
}
