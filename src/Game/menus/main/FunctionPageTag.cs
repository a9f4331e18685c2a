namespace Grimhold;

/// <summary>The tabs of the tab hub, in the order of its panels and tab buttons.</summary>
public enum FunctionPageTag
{
    Weapon = 0,
    Equipment = 1,
    Talent = 2,
    Prop = 3,
}
