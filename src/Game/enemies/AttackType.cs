namespace Grimhold;

/// <summary>The kind of an enemy's hit on a target; the target's defences treat each kind differently.</summary>
public enum AttackType
{
    NORMAL = 0,
    REMOTE = 1,
    BOMB = 2,
    NORMAL_UNDODGGE = 3,
}
