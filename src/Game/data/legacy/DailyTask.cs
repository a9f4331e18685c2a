namespace Grimhold;

/// <summary>The tasks of the older daily-task book.</summary>
public enum DailyTask
{
    NORMAL_LEVEL = 0,
    ENDLESS_LEVEL = 1,
    DEFEND_LEVEL = 2,
    REWARD_LEVEL = 3,
    LOTTERY = 4,
    SHARE_GAME = 5,
    CONSUME_CASH = 6,
    CONSUME_DIA = 7,
    UPGRADE_GUN = 8,
    KILL_ZOMBIE = 9,
    HEADSHOT = 10,
    BUY_GUN = 11,
}
