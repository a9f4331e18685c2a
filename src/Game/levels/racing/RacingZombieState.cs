/*
 * RacingZombieInfo switches on these each fixed step; JUMPING and DEAD run no branch, so a leap's
 * end callback sets SHAKING.
 */
namespace RacingMode;

public enum RacingZombieState
{
    WANDERING = 0,
    CHASING = 1,
    JUMPING = 2,
    SHAKING = 3,
    WATCHING = 4,
    DEAD = 5,
}
