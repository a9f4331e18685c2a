/*
 * Turns one float parameter into at most two weighted clips. The constructor sorts the children by
 * threshold into two parallel arrays, and the search in Collect relies on that order and on there
 * being at least one child.
 */
namespace Engine;

/// <summary>Clips placed on a line by threshold; a float parameter picks the two neighbours and mixes them.</summary>
public sealed class BlendTree1D : Motion
{
    private readonly AnimationClip[] _clips;
    private readonly float[] _thresholds;

    internal BlendTree1D(int parameter, IEnumerable<(AnimationClip Clip, float Threshold)> children)
    {
        Parameter = parameter;
        var ordered = children.OrderBy(c => c.Threshold).ToArray();
        _clips = ordered.Select(c => c.Clip).ToArray();
        _thresholds = ordered.Select(c => c.Threshold).ToArray();
    }

    public int Parameter { get; }
    public override IEnumerable<AnimationClip> Clips => _clips;

    internal override void Collect(AnimatorParameters parameters, float weight, List<MotionLeaf> leaves)
    {
        var value = parameters.FloatAt(Parameter);
        var last = _clips.Length - 1;
        if (last == 0 || value <= _thresholds[0])
        {
            leaves.Add(new MotionLeaf(_clips[0], weight));
            return;
        }
        if (value >= _thresholds[last])
        {
            leaves.Add(new MotionLeaf(_clips[last], weight));
            return;
        }
        // The returns above leave a value strictly between the first and last thresholds, so the
        // search stays in range. With thresholds 0, 2 and 6 and a value of 3, i is 1 and t is
        // 0.25: weight shares 0.75 and 0.25.
        var i = 0;
        while (_thresholds[i + 1] < value) i++;
        var span = _thresholds[i + 1] - _thresholds[i];
        var t = span <= 0f ? 1f : (value - _thresholds[i]) / span;
        // A value exactly on a threshold gives t = 1, so only the upper clip gets a leaf.
        if (t < 1f) leaves.Add(new MotionLeaf(_clips[i], weight * (1f - t)));
        if (t > 0f) leaves.Add(new MotionLeaf(_clips[i + 1], weight * t));
    }
}
