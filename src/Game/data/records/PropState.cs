/*
 * Orders a prop's production stages; an unset state reads as Locked.
 */
namespace DataCenter;

public enum PropState
{
    Locked = 0,
    ReadyToProduce = 1,
    Producing = 2,
    ReadyToCollect = 3,
}
