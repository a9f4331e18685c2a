namespace Grimhold;

/// <summary>The role of a mission item; only the submit point changes behaviour.</summary>
public enum MissionItemType
{
    TRANSPORT_ITEM = 0,
    TRANSPORT_SUBMIT = 1,
    HOLD_TARGET = 2,
    REACH_TARGET = 3,
    COLLIECT_ITEM = 4,
    NPC_PATHPOINT = 5,
}
