/*
 * Ownership state of a weapon; GameState's owned-weapon queries count only Owned.
 */
namespace Grimhold;

public enum WeaponExistState
{
    Locked = 0,
    Unlocked = 1,
    Owned = 2,
}
