namespace Engine.Physics;

/// <summary>
/// One bone of a ragdoll to build: its transform, its collision shape in the bone's local space, the bone
/// it hangs from (null for the root), the joint limits to that parent and its share of the total mass.
/// </summary>
public sealed record RagdollBoneDefinition(
    string Name,
    Transform Bone,
    ShapeGeometry Shape,
    string? Parent,
    JointLimits? Limits,
    float MassShare);
