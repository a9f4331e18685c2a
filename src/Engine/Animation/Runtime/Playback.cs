namespace Engine;

/// <summary>
/// One pass of a state being played on a layer: the current one, or one fading out. Passes are reused by their
/// runtime once dropped (a state change would otherwise allocate one and its clip list).
/// </summary>
internal sealed class Playback
{
    public Playback(AnimatorState state, double normalizedTime, StateBehaviour[] behaviours, float weight) =>
        Start(state, normalizedTime, behaviours, weight);

    public AnimatorState State { get; private set; } = null!;
    public StateBehaviour[] Behaviours { get; private set; } = [];
    public readonly List<MotionLeaf> Leaves = new(4);

    /// <summary>Normalised, unwrapped: passes completed plus the fraction of the current one.</summary>
    public double Time;

    public double PreviousTime;

    /// <summary>False until the first advance, whose event window includes its start.</summary>
    public bool Started;

    public float Weight;

    /// <summary>The weight this pass had when the current fade began.</summary>
    public float FadeFrom;

    /// <summary>Seconds of one pass: the weighted length of the clips playing.</summary>
    public float Length;

    /// <summary>State speed times its parameter multiplier (not the animator's speed).</summary>
    public float Speed;

    /// <summary>Makes this a fresh pass of <paramref name="state"/>, as if newly made.</summary>
    public void Start(AnimatorState state, double normalizedTime, StateBehaviour[] behaviours, float weight)
    {
        State = state;
        Behaviours = behaviours;
        Leaves.Clear();
        Time = PreviousTime = normalizedTime;
        Started = false;
        Weight = FadeFrom = weight;
        Length = 1f;
        Speed = 1f;
    }
}
