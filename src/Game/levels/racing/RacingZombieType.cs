namespace RacingMode;

/// <summary>What a roadside zombie does before the car passes it.</summary>
public enum RacingZombieType
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Recline = 3,
    Biting = 4,
}
