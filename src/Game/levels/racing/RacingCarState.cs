/*
 * RacingCarInfo's fixed step chooses by these how the car moves.
 */
namespace RacingMode;

public enum RacingCarState
{
    WAITING = 0,
    RUNNING = 1,
    JUMPING = 2,
    DEAD = 3,
}
