using System.Numerics;

namespace Engine;

/// <summary>
/// Turns a chain of bones, root first, so that an axis of an aimed transform below them points at a target.
/// Each pass lets every bone in turn take its weight's share of the turn still needed; the aimed transform
/// moves with the bones, so a few passes bring an off-axis muzzle onto the line to the target.
/// </summary>
public static class AimIKSolver
{
    /// <summary>Solves in place; returns the angle in degrees left between the aimed axis and the target.</summary>
    public static float Solve(IReadOnlyList<AimIKBone> chain, Transform aimed, Vector3 axis, Vector3 target, int passes, float toleranceDegrees)
    {
        var error = ErrorDegrees(aimed, axis, target);
        for (var pass = 0; pass < passes && error > toleranceDegrees; pass++)
        {
            foreach (var link in chain)
            {
                if (link.Bone is not { } bone || link.Weight <= 0f) continue;
                var direction = aimed.Rotation.Rotate(axis);
                var toTarget = target - aimed.Position;
                if (toTarget.LengthSquared() < 1e-10f) return 0f;
                var turn = Rotations.FromToRotation(direction, toTarget);
                if (link.Weight < 1f) turn = Quaternion.Slerp(Quaternion.Identity, turn, link.Weight);
                bone.Rotation = Quaternion.Normalize(turn * bone.Rotation);
            }
            error = ErrorDegrees(aimed, axis, target);
        }
        return error;
    }

    public static float ErrorDegrees(Transform aimed, Vector3 axis, Vector3 target)
    {
        var toTarget = target - aimed.Position;
        if (toTarget.LengthSquared() < 1e-10f) return 0f;
        return Vectors.Angle(aimed.Rotation.Rotate(axis), toTarget);
    }
}
