/*
 * An unset field reads as AUTOFIRE, because 0 is the default.
 */
namespace Grimhold;

public enum GameControlMode
{
    AUTOFIRE = 0,
    MANUALFIRE = 1,
}
