/*
 * Numbers the goals a DailyMission row can set; a row without a type reads as NONE.
 */
namespace DataCenter;

public enum DailyMissionType
{
    NONE = 0,
    COMPLETE_ALL = 1,
    FACEBOOK_SHARE = 2,
    WATCH_VIDEO = 3,
    KILL_ZOMBIE = 4,
    HEAD_SHOOT = 5,
    OPEN_BOXES = 6,
    FINISH_GOLD_CHECKPOINT = 7,
    FINISH_BOSS_CHECKPOINT = 8,
    FINISH_RANDOM_CHECKPOINT = 9,
    KILL_ELITE = 10,
}
