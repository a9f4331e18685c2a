/*
 * Sets a mission's kind; Mission.CountsKill accepts kills only for KILL_ENEMY.
 */
namespace Grimhold;

public enum EMission
{
    NONE = -1,
    KILL_ENEMY = 0,
    PROTECT_NPC = 1,
    TRANSPORT_ITEM = 2,
    HOLD_IN_POSITION = 3,
    REACH_POSITION = 4,
    COLLECT_ITEM = 5,
    KILL_WAVE = 6,
}
