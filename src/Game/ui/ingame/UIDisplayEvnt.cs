namespace Grimhold;

/// <summary>The display events the level sends to the in-level page, each with a list of numbers.</summary>
public enum UIDisplayEvnt
{
    BULLET_ACROSS = 0,
    CONTINOUS_KILL = 1,
    HEADSHOT = 2,
    FLASH_RELOAD = 3,
    DOUBLE_DNA = 4,
    DOUBLE_COIN = 5,
    CRITICAL = 6,
    BULLET_COUNT = 7,
    PLAYER_HP = 8,
    FOCUS_NPC_HP = 9,
    MISSION_ITEM_PERCENT = 10,
    ON_MISSIONITEM = 11,
    EXIT_MISSIONITEM = 12,
    TRIGGER_MISSIONITEM = 13,
    PLAYER_ONHIT = 14,
    FILL_BULLET_PERCENT = 15,
    FOCUS_ON_ARMORBOX = 16,
    NOARMOR = 17,
    PLAYER_DODDGE = 18,
    PLAYER_GET_BULLET = 19,
    NPC_ONHIT = 20,
    BOSS_HP_PERCENT = 21,
    BOSS_APPEAR = 22,
    BOSS_DEAD = 23,
    COUNTDOWN_PERCENT = 24,
    MISSION_TIME_LIMITED = 25,
    SHOW_BOSS_SKILL_EFFECT = 26,
}
