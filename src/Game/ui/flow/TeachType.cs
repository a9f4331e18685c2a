namespace Grimhold;

/// <summary>The in-level tutorial's steps.</summary>
public enum TeachType
{
    NONE = -1,
    MOVE = 0,
    SHOOT = 1,
    SHOULEI = 2,
    MEDIC = 3,
    PAOTAI = 4,
    WEAPON = 5,
}
