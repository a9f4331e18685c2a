using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform: position (world, local, one axis), scale, rotation, facing, paths and shakes.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration, t);

    public static ValueTween<Vector3> MoveLocalTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, t);

    /// <summary>Moves by <paramref name="offset"/> in world space from wherever the tween starts.</summary>
    public static ValueTween<Vector3> MoveBy(this Transform t, Vector3 offset, float duration) =>
        Tweens.Add(new ValueTween<Vector3>(t, () => t.Position, v => t.Position = v, offset, duration, Vector3.Lerp, start => start + offset));

    public static ValueTween<float> MoveXTo(this Transform t, float x, float duration) => Axis(t, 0, local: false, x, duration);

    public static ValueTween<float> MoveYTo(this Transform t, float y, float duration) => Axis(t, 1, local: false, y, duration);

    public static ValueTween<float> MoveZTo(this Transform t, float z, float duration) => Axis(t, 2, local: false, z, duration);

    public static ValueTween<float> MoveLocalXTo(this Transform t, float x, float duration) => Axis(t, 0, local: true, x, duration);

    public static ValueTween<float> MoveLocalYTo(this Transform t, float y, float duration) => Axis(t, 1, local: true, y, duration);

    public static ValueTween<float> MoveLocalZTo(this Transform t, float z, float duration) => Axis(t, 2, local: true, z, duration);

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration, t);

    public static ValueTween<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns the local rotation to the Euler angles (degrees) the shortest way.</summary>
    public static ValueTween<Quaternion> RotateLocalTo(this Transform t, Vector3 euler, float duration) =>
        Tweens.To(() => t.LocalRotation, q => t.LocalRotation = q, Rotations.FromEuler(euler), duration, t);

    public static ValueTween<Quaternion> RotateLocalTo(this Transform t, Quaternion end, float duration) =>
        Tweens.To(() => t.LocalRotation, q => t.LocalRotation = q, end, duration, t);

    public static ValueTween<Quaternion> RotateTo(this Transform t, Quaternion end, float duration) =>
        Tweens.To(() => t.Rotation, q => t.Rotation = q, end, duration, t);

    /// <summary>Moves the local Euler angles (degrees) to the given ones axis by axis, so turns beyond 180 degrees happen.</summary>
    public static ValueTween<Vector3> RotateLocalEulerTo(this Transform t, Vector3 euler, float duration) =>
        Tweens.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration, t);

    /// <summary>Turns to look at <paramref name="point"/> (as seen when the tween starts), with no axis held fixed.</summary>
    public static ValueTween<Quaternion> TurnToFace(this Transform t, Vector3 point, float duration) =>
        Tweens.Add(new ValueTween<Quaternion>(t, () => t.Rotation, q => t.Rotation = q, Quaternion.Identity, duration, Quaternion.Slerp,
            start => (point - t.Position).SafeNormalize() is var d && d != Vector3.Zero ? Rotations.LookRotation(d) : start));

    /// <summary>Moves from where the transform stands through the waypoints on a Catmull-Rom curve.</summary>
    public static PathTween FollowPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, bool local = false, int subdivisions = 10) =>
        Tweens.Add(new PathTween(t, waypoints, duration, local, subdivisions));

    public static ShakeTween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Add(new ShakeTween(t, rotation: false, duration, strength, vibrato, randomness, fadeOut));

    public static ShakeTween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis.</summary>
    public static ShakeTween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Add(new ShakeTween(t, rotation: true, duration, strength, vibrato, randomness, fadeOut));

    public static ShakeTween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>One axis of the position; the other two are left to whatever else moves them.</summary>
    private static ValueTween<float> Axis(Transform t, int axis, bool local, float end, float duration)
    {
        Vector3 Get() => local ? t.LocalPosition : t.Position;
        void Set(float value)
        {
            var v = Get();
            v[axis] = value;
            if (local) t.LocalPosition = v;
            else t.Position = v;
        }
        return Tweens.To(() => Get()[axis], Set, end, duration, t);
    }
}
