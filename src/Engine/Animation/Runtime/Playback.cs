namespace Engine;

/// <summary>One pass of a state being played on a layer: the current one, or one fading out.</summary>
internal sealed class Playback(AnimatorState state, double normalizedTime, StateBehaviour[] behaviours, float weight)
{
    public readonly AnimatorState State = state;
    public readonly StateBehaviour[] Behaviours = behaviours;
    public readonly List<MotionLeaf> Leaves = new(4);

    /// <summary>Normalised, unwrapped: passes completed plus the fraction of the current one.</summary>
    public double Time = normalizedTime;

    public double PreviousTime = normalizedTime;

    /// <summary>False until the first advance, whose event window includes its start.</summary>
    public bool Started;

    public float Weight = weight;

    /// <summary>The weight this pass had when the current fade began.</summary>
    public float FadeFrom = weight;

    /// <summary>Seconds of one pass: the weighted length of the clips playing.</summary>
    public float Length = 1f;

    /// <summary>State speed times its parameter multiplier (not the animator's speed).</summary>
    public float Speed = 1f;
}
