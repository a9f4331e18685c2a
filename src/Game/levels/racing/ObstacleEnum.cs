namespace RacingMode;

/// <summary>What an obstacle does to the car that touches it.</summary>
public enum ObstacleEnum
{
    None = 0,
    Block = 1,
    Springboard = 2,
    Complete = 3,
}
