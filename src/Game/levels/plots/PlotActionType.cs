namespace Grimhold;

/// <summary>What a plot action does at its start and end times.</summary>
public enum PlotActionType
{
    NO_ACTION = 0,
    ROLE_MOVE = 1,
    ROLE_ACTION = 2,
    TARGET_ACTION = 3,
    SOUND = 4,
    ANIMATION = 5,
    DIALOGUE = 6,
    PARTICLE = 7,
    SHOW_HIDE = 8,
    LEVEL_END = 9,
    SWITCH_TO_CANNON = 10,
    EXPLOSION = 11,
    REMOVE_SCENE_ENEMIES = 12,
    DISABLE_TRIGGERS = 13,
    TIME_SCALE = 14,
    MOVE_PLAYER = 15,
}
