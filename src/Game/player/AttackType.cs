namespace Grimhold;

/// <summary>How a blow reaches its target: which defence applies and whether it may be dodged.</summary>
public enum AttackType
{
    NORMAL = 0,
    REMOTE = 1,
    BOMB = 2,
    NORMAL_UNDODGGE = 3,
}
