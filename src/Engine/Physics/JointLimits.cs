using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Limits of a bone joint, with its axis in the child bone's local space. For a ball joint the axis is the
/// twist axis, <see cref="Swing"/> the cone half-angle and the twist range runs about the axis; for a hinge
/// the axis is the bending axis and the twist range is the bend range. Angles in degrees.
/// </summary>
public sealed record JointLimits(JointKind Kind, Vector3 Axis, float TwistMin, float TwistMax, float Swing)
{
    public static JointLimits Ball(Vector3 twistAxis, float swing, float twistMin, float twistMax) =>
        new(JointKind.Ball, twistAxis, twistMin, twistMax, swing);

    public static JointLimits Hinge(Vector3 axis, float min, float max) => new(JointKind.Hinge, axis, min, max, 0f);
}
