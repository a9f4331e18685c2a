/*
 * Tells target kinds apart for callers of EnemyTarget.GetTargetType, such as FOCUS_SENSOR for a
 * lure.
 */
namespace Grimhold;

public enum EnemyTargetType
{
    PLAYER = 0,
    NPC = 1,
    SNEER_BOMB = 2,
    FOCUS_SENSOR = 3,
}
