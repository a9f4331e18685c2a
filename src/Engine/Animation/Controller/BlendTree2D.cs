/*
 * Turns two float parameters into at most three weighted clips. The constructor splits the
 * children into an optional centre clip and a ring sorted by angle, held in three parallel arrays.
 * Collect finds the two ring clips on either side of the input and works out their raw shares;
 * AddWithCentre then scales these and gives the centre what is left, so the leaves add up to the
 * incoming weight.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Directional blending on two float parameters: clips placed around a centre (a clip at (0, 0) is the
/// centre, usually the idle). The input's direction picks the two neighbouring clips by angle, and its
/// length shares the rest with the centre: the weights are the input's barycentric coordinates in the
/// triangle centre, neighbour, neighbour.
/// </summary>
public sealed class BlendTree2D : Motion
{
    private readonly AnimationClip[] _around;
    private readonly Vector2[] _positions;
    private readonly float[] _angles;
    private readonly AnimationClip? _centre;

    internal BlendTree2D(int parameterX, int parameterY, IEnumerable<(AnimationClip Clip, Vector2 Position)> children)
    {
        ParameterX = parameterX;
        ParameterY = parameterY;
        var list = children.ToList();
        // Positions within 0.0001 of the origin count as the centre, since they have no usable
        // direction. Without one, the default tuple leaves the clip null.
        _centre = list.FirstOrDefault(c => c.Position.LengthSquared() < 1e-8f).Clip;
        var around = list.Where(c => c.Position.LengthSquared() >= 1e-8f).OrderBy(c => Angle(c.Position)).ToArray();
        _around = around.Select(c => c.Clip).ToArray();
        _positions = around.Select(c => c.Position).ToArray();
        _angles = around.Select(c => Angle(c.Position)).ToArray();
    }

    public int ParameterX { get; }
    public int ParameterY { get; }

    public override IEnumerable<AnimationClip> Clips => _centre is null ? _around : _around.Append(_centre);

    internal override void Collect(AnimatorParameters parameters, float weight, List<MotionLeaf> leaves)
    {
        var input = new Vector2(parameters.FloatAt(ParameterX), parameters.FloatAt(ParameterY));
        if (_around.Length == 0 || input.LengthSquared() < 1e-8f)
        {
            // An input this short has no direction to search by. With an empty ring the centre
            // exists, provided the tree was given any child, so Nearest only runs on a filled
            // ring.
            leaves.Add(new MotionLeaf(_centre ?? Nearest(input), weight));
            return;
        }
        if (_around.Length == 1)
        {
            // The share is the input's projection onto the only ring clip: 0 when it points away,
            // 1 at the clip's distance or beyond.
            var share = Math.Clamp(Vector2.Dot(input, _positions[0]) / _positions[0].LengthSquared(), 0f, 1f);
            AddWithCentre(0, share, -1, 0f, weight, leaves);
            return;
        }

        var angle = Angle(input);
        var next = 0;
        while (next < _angles.Length && _angles[next] < angle) next++;
        // Indices wrap because the ring closes at half a turn. With four clips and an input angle
        // below the first, next is 0, so a is 3 and b is 0.
        var a = (next - 1 + _angles.Length) % _angles.Length;
        var b = next % _angles.Length;
        var pa = _positions[a];
        var pb = _positions[b];
        var det = pa.X * pb.Y - pb.X * pa.Y;
        float wa, wb;
        if (MathF.Abs(det) < 1e-6f)
        {
            // Neighbours on one line (a gap of half a turn): take the one the input leans to.
            wa = MathF.Max(0f, Vector2.Dot(input, pa) / pa.LengthSquared());
            wb = MathF.Max(0f, Vector2.Dot(input, pb) / pb.LengthSquared());
            if (wa >= wb) wb = 0f; else wa = 0f;
        }
        else
        {
            // Solves input = wa * pa + wb * pb. For pa (1, 0), pb (0, 1) and input (0.3, 0.5) the
            // shares are 0.3 and 0.5, leaving 0.2 to the centre. Across a gap wider than half a
            // turn a share can come out negative, hence the floor at 0.
            wa = MathF.Max(0f, (input.X * pb.Y - pb.X * input.Y) / det);
            wb = MathF.Max(0f, (pa.X * input.Y - input.X * pa.Y) / det);
        }
        AddWithCentre(a, wa, b, wb, weight, leaves);
    }

    /// <summary>
    /// Takes shares that are not negative; b is -1 when there is no second clip.
    /// </summary>
    private void AddWithCentre(int a, float wa, int b, float wb, float weight, List<MotionLeaf> leaves)
    {
        var sum = wa + wb;
        // Inputs beyond the clips are scaled back, so 0.9 and 0.6 become 0.6 and 0.4. Without a
        // centre nothing can take the remainder, so short inputs are scaled up as well.
        if (sum > 1f || _centre is null)
        {
            if (sum <= 0f)
            {
                // Reached only without a centre, when both shares are 0: clip a plays alone and
                // the division by zero is avoided.
                wa = 1f;
                sum = 1f;
            }
            wa /= sum;
            wb /= sum;
            sum = 1f;
        }
        if (wa > 0f) leaves.Add(new MotionLeaf(_around[a], weight * wa));
        if (b >= 0 && wb > 0f) leaves.Add(new MotionLeaf(_around[b], weight * wb));
        if (_centre is not null && sum < 1f) leaves.Add(new MotionLeaf(_centre, weight * (1f - sum)));
    }

    private AnimationClip Nearest(Vector2 input)
    {
        var best = 0;
        for (var i = 1; i < _positions.Length; i++)
        {
            if (Vector2.DistanceSquared(_positions[i], input) < Vector2.DistanceSquared(_positions[best], input)) best = i;
        }
        return _around[best];
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);
}
