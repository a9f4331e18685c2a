namespace Grimhold;

/// <summary>The mission NPC's state; its number is also the animator's "ActionID".</summary>
public enum NPCSTATE
{
    NONE = -1,
    IDLE = 0,
    DEPEND = 1,
    JUMP = 2,
    WALK = 3,
    RUN = 4,
    HURT = 5,
    ATTACK = 6,
    CLIMB = 7,
    STEPOUT = 8,
    OPERATE = 9,
    HELP = 10,
    GETUP = 11,
    DEAD = 12,
    START_AIM = 13,
    START_SHOOT = 14,
    START_OPERATE = 15,
}
