/*
 * Outcome codes for buying a weapon; an unset value reads as Locked.
 */
namespace Grimhold;

public enum WeaponBuyStatus
{
    Locked = 0,
    NotEnoughCash = 1,
    Succeed = 2,
}
