namespace Grimhold;

/// <summary>The rank of an enemy kind: drops, the radar and area damage from props depend on it.</summary>
public enum EnemyProbability
{
    NORMAL = 0,
    ELITE = 1,
    BOSS = 2,
}
