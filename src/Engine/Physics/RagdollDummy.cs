/*
 * Grows the skeleton on start, builds the ragdoll from it, then hangs a coloured shape on each
 * bone, sized from the collider the build put there so that drawing and collision agree. The push
 * comes last because it acts on a body the build creates. Mass, push and colour are read during
 * that pass, so set them before the start.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A stand-in body for trying ragdolls out: when it starts it grows a standing humanoid skeleton of
/// flat-coloured bones under its object, turns it into a humanoid ragdoll and gives it a push.
/// </summary>
public sealed class RagdollDummy : Component
{
    public float Mass { get; set; } = 60f;
    public Vector3 Push { get; set; } = new(0f, 0f, -600f);
    public Color Color { get; set; } = new(0.82f, 0.66f, 0.53f);

    /// <summary>
    /// Null until OnStart has built it.
    /// </summary>
    public Ragdoll? Ragdoll { get; private set; }

    protected override void OnStart()
    {
        var bones = HumanoidRagdoll.StandingSkeleton(Transform);
        Ragdoll = HumanoidRagdoll.Build(bones, Mass, Owner.Layer);
        foreach (var bone in Ragdoll.Bones) Dress(bone);
        Ragdoll[HumanoidRagdoll.MiddleSpine].Body.AddForce(Push, ForceKind.Impulse);
    }

    private void Dress(RagdollBone bone)
    {
        var look = new SceneObject("Look");
        // Parented in the bone's local space, so the collider's centre serves directly as local
        // position below.
        look.Transform.SetParent(bone.Transform, keepWorldPose: false);
        var shape = look.AddComponent<DebugShape>();
        shape.Color = Color;
        switch (bone.Collider)
        {
            case BoxCollider box:
                look.Transform.LocalPosition = box.Center;
                shape.Size = box.Size;
                break;
            case SphereCollider sphere:
                look.Transform.LocalPosition = sphere.Center;
                shape.Shape = DebugShapeKind.Sphere;
                // Sizes are full extents: a radius of 0.1 gives 0.2 per axis.
                shape.Size = new Vector3(sphere.Radius * 2f);
                break;
            case CapsuleCollider capsule:
                look.Transform.LocalPosition = capsule.Center;
                // The drawn capsule's length runs along Y; -90° about Z turns Y onto X, 90° about
                // X turns it onto Z.
                look.Transform.LocalRotation = capsule.Direction switch
                {
                    0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
                    2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
                    _ => Quaternion.Identity,
                };
                shape.Shape = DebugShapeKind.Capsule;
                shape.Size = new Vector3(capsule.Radius * 2f, capsule.Height, capsule.Radius * 2f);
                break;
        }
    }
}
