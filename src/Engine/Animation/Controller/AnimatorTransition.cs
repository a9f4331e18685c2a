namespace Engine;

/// <summary>
/// A transition to <see cref="Destination"/> when every condition holds and, with an exit time, once the
/// state's normalised time reaches it (on a loop with an exit time below 1: each time a pass crosses it).
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState destination, AnimatorCondition[] conditions, float? exitTime,
        float duration, float offset, bool canTransitionToSelf)
    {
        Destination = destination;
        Conditions = conditions;
        ExitTime = exitTime;
        Duration = duration;
        Offset = offset;
        CanTransitionToSelf = canTransitionToSelf;
    }

    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }
    public float? ExitTime { get; }

    /// <summary>Cross-fade in seconds of animator time.</summary>
    public float Duration { get; }

    public float Offset { get; }
    public bool CanTransitionToSelf { get; }
}
