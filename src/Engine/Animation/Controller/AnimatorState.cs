namespace Engine;

/// <summary>A state of a layer: its motion, speed, root-motion stand-in, transitions and behaviours.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, string fullName, string tag, int index, Motion motion, float speed,
        int speedParameter, float? forwardSpeed, Curve? vertical, StateBehaviour[] behaviours)
    {
        Name = name;
        FullName = fullName;
        Tag = tag;
        Index = index;
        Motion = motion;
        Speed = speed;
        SpeedParameter = speedParameter;
        ForwardSpeed = forwardSpeed;
        Vertical = vertical;
        Behaviours = behaviours;
        IsLooping = motion.Clips.FirstOrDefault()?.IsLooping ?? false;
    }

    /// <summary>The short name ("SnipeWalk").</summary>
    public string Name { get; }

    /// <summary>The name with its groups ("SnipeActions.SnipeWalk").</summary>
    public string FullName { get; }

    public string Tag { get; }
    public int Index { get; }
    public Motion Motion { get; }
    public float Speed { get; }

    /// <summary>Index of the float parameter multiplying the speed, or -1.</summary>
    public int SpeedParameter { get; }

    /// <summary>Root-motion forward speed set on the state; null takes the playing clips' own, by weight.</summary>
    public float? ForwardSpeed { get; }

    /// <summary>Root-motion height curve set on the state; null takes the main clip's own.</summary>
    public Curve? Vertical { get; }
    public bool IsLooping { get; }
    public IReadOnlyList<AnimatorTransition> Transitions { get; private set; } = [];

    /// <summary>The behaviours as read from the file; animators play their own copies.</summary>
    internal StateBehaviour[] Behaviours { get; }

    internal void SetTransitions(AnimatorTransition[] transitions) => Transitions = transitions;

    public override string ToString() => FullName;
}
