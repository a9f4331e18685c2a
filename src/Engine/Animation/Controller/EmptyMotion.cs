namespace Engine;

/// <summary>
/// A state without a clip: on the base layer its bones rest, on any other layer the layers below show
/// through (the usual "nothing to add" state of an upper-body or full-body layer). Its time runs at one
/// normalised unit per second.
/// </summary>
public sealed class EmptyMotion : Motion
{
    public static readonly EmptyMotion Instance = new();

    public override IEnumerable<AnimationClip> Clips => [];

    internal override void Collect(AnimatorParameters parameters, float weight, List<MotionLeaf> leaves)
    {
    }
}
