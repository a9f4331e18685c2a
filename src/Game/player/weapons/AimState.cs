namespace Grimhold;

/// <summary>The result of the gun's crosshair test.</summary>
public enum AimState
{
    Miss = 0,
    OutRange = 1,
    Aimed = 2,
}
