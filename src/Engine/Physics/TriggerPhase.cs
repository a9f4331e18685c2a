/*
 * Entered marks a pair's first overlapping step, Stayed each following one, Exited its end.
 */
namespace Engine.Physics;

public enum TriggerPhase
{
    Entered,
    Stayed,
    Exited,
}
