namespace Grimhold;

/// <summary>The kind of the off-mesh link an enemy crosses.</summary>
public enum ClimbType
{
    NONE = -1,
    UP = 0,
    DOWN = 1,
    JUMP = 2,
}
