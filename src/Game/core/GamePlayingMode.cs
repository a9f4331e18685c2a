/*
 * An unset field reads as Normal, because 0 is the default.
 */
namespace Grimhold;

public enum GamePlayingMode
{
    Normal = 0,
    Cannon = 1,
    SnipeMode = 2,
}
