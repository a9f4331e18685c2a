/*
 * Progress of a level; Lock is zero, so a new LevelCfg starts locked.
 */
namespace Grimhold;

public enum LevelState
{
    Lock = 0,
    Open = 1,
    Complete = 2,
}
