namespace Engine;

/// <summary>Where a finger is in its life; the numbers are the ones the game's touch code expects.</summary>
public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
