/*
 * Numbers a mission's icon separately from EMission: KILL_WAVE is 7, not 6.
 */
namespace Grimhold;

public enum EMissionIcon
{
    NONE = -1,
    KILL_ENEMY = 0,
    PROTECT_NPC = 1,
    TRANSPORT_ITEM = 2,
    COLLECTION_ITEM = 3,
    REACH_POSITION = 4,
    PLACE_ITEM = 5,
    TIME_ACTION = 6,
    KILL_WAVE = 7,
}
