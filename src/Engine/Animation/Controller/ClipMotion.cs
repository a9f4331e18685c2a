/*
 * Plays a single clip at the whole weight it is given, without reading any parameter.
 */
namespace Engine;

public sealed class ClipMotion(AnimationClip clip) : Motion
{
    public AnimationClip Clip { get; } = clip;

    public override IEnumerable<AnimationClip> Clips => [Clip];

    internal override void Collect(AnimatorParameters parameters, float weight, List<MotionLeaf> leaves) =>
        leaves.Add(new MotionLeaf(Clip, weight));
}
