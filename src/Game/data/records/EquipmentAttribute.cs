/*
 * Names the attribute that an equipment piece or a full set raises.
 */
namespace DataCenter;

public enum EquipmentAttribute
{
    NONE = 0,
    HEALTH = 1,
    MOVE_SPEED = 2,
    DODGE = 3,
    MELEE_DEFENSE = 4,
    EXPLODE_DEFENSE = 5,
    RANGED_DEFENSE = 6,
    ATTACK = 7,
}
