namespace Engine;

/// <summary>What a state plays: one clip, or a blend tree of clips weighted by parameters.</summary>
public abstract class Motion
{
    /// <summary>Every clip this motion can play.</summary>
    public abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>Adds the clips to play now with their weights (summing to <paramref name="weight"/>).</summary>
    internal abstract void Collect(AnimatorParameters parameters, float weight, List<MotionLeaf> leaves);
}

/// <summary>A clip with its share of a state's pose.</summary>
internal readonly record struct MotionLeaf(AnimationClip Clip, float Weight);
