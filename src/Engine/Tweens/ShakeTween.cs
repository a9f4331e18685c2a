/*
 * Plays a shake as straight moves between offsets worked out in advance. Begin records the start
 * pose and fills the offset table, leaving the first and last entries zero; Apply interpolates in
 * that table and applies the result to the recorded pose, so Begin has to come first. The random
 * generator is shared by all shakes and has a constant seed, so the offsets depend on the order in
 * which shakes begin.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Shakes a transform's local position or local rotation about where it stood: <c>vibrato</c> swings per
/// second, each roughly opposite the last and turned by up to <c>randomness</c> degrees, scaled per axis by
/// the strength, shrinking to nothing when fading out, and ending back at the start.
/// </summary>
public sealed class ShakeTween : Tween
{
    private static Random _random = new(0);

    private readonly Transform _transform;
    private readonly bool _rotation;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private Vector3[] _offsets = [];
    private Vector3 _startPosition;
    private Quaternion _startRotation;

    internal ShakeTween(Transform transform, bool rotation, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(transform, duration)
    {
        _transform = transform;
        _rotation = rotation;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Mathx.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        Easing(Ease.Linear);
    }

    public IReadOnlyList<Vector3> Offsets => _offsets;

    internal static void ResetRandom() => _random = new Random(0);

    protected override void Begin()
    {
        _startPosition = _transform.LocalPosition;
        _startRotation = _transform.LocalRotation;
        // At least two swings, so one offset or more lies between the zero ends.
        var swings = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        _offsets = new Vector3[swings + 1];
        var direction = RandomUnit();
        for (var i = 1; i < swings; i++)
        {
            // Falls in equal steps: 5 swings give 0.8, 0.6, 0.4 and 0.2.
            var fade = _fadeOut ? (swings - i) / (float)swings : 1f;
            _offsets[i] = direction * _strength * fade;
            direction = Turn(-direction);
        }
    }

    protected override void Apply(float progress, int loop)
    {
        var scaled = progress * (_offsets.Length - 1);
        // At progress 1 the truncated index would be the last entry, which has no successor; the
        // cap keeps the final pair and the lerp reaches its end.
        var index = Math.Min((int)scaled, _offsets.Length - 2);
        var offset = Vector3.Lerp(_offsets[index], _offsets[index + 1], scaled - index);
        if (_rotation) _transform.LocalRotation = _startRotation * Rotations.FromEuler(offset);
        else _transform.LocalPosition = _startPosition + offset;
    }

    private static Vector3 RandomUnit()
    {
        // Redraws points outside the unit ball, which would favour the cube's corners, and points
        // too near zero to divide by.
        while (true)
        {
            var v = new Vector3(Next(), Next(), Next());
            var length = v.Length();
            if (length is > 0.01f and <= 1f) return v / length;
        }
    }

    private Vector3 Turn(Vector3 direction)
    {
        // The cross product is perpendicular to the direction, so the turn is by the full angle;
        // parallel vectors give no axis and leave the direction unturned.
        var axis = Vector3.Cross(direction, RandomUnit()).SafeNormalize();
        if (axis == Vector3.Zero) return direction;
        var angle = (float)(_random.NextDouble() * 2 - 1) * _randomness;
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(axis, angle * Mathx.Deg2Rad));
    }

    private static float Next() => (float)(_random.NextDouble() * 2 - 1);
}
