/*
 * Holds tag names as constants; their exact casing matters to ordinal string comparison.
 */
namespace Grimhold;

public static class TagName
{
    public const string GRAVE = "Grave";
    public const string WAYPOINT = "WayPoint";
    public const string ENEMY = "Enemy";
    public const string PLAYER = "Player";
    public const string WOODBOX = "WoodBox";
}
