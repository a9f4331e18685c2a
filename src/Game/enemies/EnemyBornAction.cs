namespace Grimhold;

/// <summary>How a spawned enemy starts; the spawners map it to a start state.</summary>
public enum EnemyBornAction
{
    WALK = 0,
    APPEAR = 1,
    WAIT = 2,
    PATROL = 3,
    SNIPE_PATROL = 4,
}
