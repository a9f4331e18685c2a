namespace DataCenter;

/// <summary>Level kinds; the main line is MAINLINE, RACING and MAINLINE_SNIPE, and every value above 10 is a random level.</summary>
public enum CheckpointType
{
    None = 0,
    MAINLINE = 1,
    BOSS = 2,
    GOLD = 3,
    ENDLESS = 4,
    SNIPE = 5,
    WEAPON = 6,
    RACING = 7,
    MAINLINE_SNIPE = 9,
    WIPE_OUT = 11,
    LIMIT_TIME = 12,
    CARRY = 13,
    COLLECT = 14,
    ARRIVE = 15,
    CONVOY = 16,
    REPAIR = 17,
    BATTERY = 18,
}
