/*
 * Stores the target's position and a point ahead of it as local offsets on creation, then turns
 * them back into a world position and facing every late step.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A pose-follow trial: keeps <see cref="target"/> where it sat relative to <see cref="rootTrans"/> when created.</summary>
public sealed class TestRelativeRotation : Component
{
    public Transform? target;
    public Transform? rootTrans;
    public Vector3 relativePos;
    public Vector3 relativePos1;

    protected override void OnCreate()
    {
        if (target is null || rootTrans is null) return;
        relativePos = rootTrans.InverseTransformPoint(target.Position);
        relativePos1 = rootTrans.InverseTransformPoint(target.Position + target.Forward);
    }

    protected override void OnLateStep()
    {
        if (target is null || rootTrans is null) return;
        target.Position = Transform.TransformPoint(relativePos);
        // Subtracting two transformed points cancels the root's translation and leaves only the
        // facing.
        var look = rootTrans.TransformPoint(relativePos1) - rootTrans.TransformPoint(relativePos);
        // A near-zero vector cannot be normalised, so the old rotation stays.
        if (look.LengthSquared() > 1e-12f) target.Rotation = Rotations.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
    }
}
