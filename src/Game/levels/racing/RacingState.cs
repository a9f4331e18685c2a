namespace RacingMode;

/// <summary>The race state every racing object obeys.</summary>
public enum RacingState
{
    BEGIN = 0,
    RACING = 1,
    PAUSE = 2,
    COMPLETED = 3,
    GAME_OVER = 4,
}
