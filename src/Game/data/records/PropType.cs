/*
 * Numbers the kinds of combat prop; an unset type reads as NONE.
 */
namespace DataCenter;

public enum PropType
{
    NONE = 0,
    MEDKIT = 1,
    ADRENALINE = 2,
    LANDMINE = 3,
    GRENADE = 4,
    TURRET = 5,
    SNEER_BOMB = 6,
}
