using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// A corpse: the kind's ragdoll model dressed like the body it replaces. Its physics is built once the pose is
/// copied; while enabled it waits, fades out and is destroyed (in sniper levels it stays disabled and remains).
/// </summary>
public sealed class EnemyRagdoll : BoneInfo
{
    public float fadeDelay = 3f;
    public float fadeDuration = 1.5f;
    public float mass = 60f;
    public int layer = PhysicsLayer.DEADBODY;

    [Transient] private Ragdoll? physics;
    [Transient] private float enabledAt = -1f;

    public Ragdoll? Physics => physics;

    public void BuildPhysics()
    {
        if (physics is not null || model?.HumanoidBones() is not { } bones) return;
        // The zone colliders of the model give way to the ragdoll's own shapes.
        foreach (var bone in this.bones)
        {
            if (bone?.GetComponent<Collider>() is { } old) old.Destroy();
        }
        physics = HumanoidRagdoll.Build(bones, mass, layer);
        Owner.Layer = layer;
    }

    /// <summary>A one-step force on the zone's body (the hit's direction times its force).</summary>
    public void Push(Bone zone, Vector3 force)
    {
        if (physics is null || force == Vector3.Zero) return;
        var zoneName = zone is >= Bone.Pelvis and <= Bone.Head ? EnemyBoneName.Names[(int)zone] : HumanoidRagdoll.MiddleSpine;
        if (physics.TryGetBone(zoneName, out var bone)) bone.Body.AddForce(force, ForceKind.Force);
    }

    protected override void OnEnabled() => enabledAt = GameTime.Now;

    protected override void OnStep()
    {
        if (enabledAt < 0f) return;
        var t = (GameTime.Now - enabledAt - fadeDelay) / MathF.Max(fadeDuration, 1e-3f);
        if (t <= 0f) return;
        if (t >= 1f)
        {
            Owner.SetActive(false);
            SceneObject.Destroy(Owner);
            return;
        }
        // Sink into the floor as the fade stand-in: no transparent pass is needed for primitive bodies.
        Transform.Position -= Vector3.UnitY * (GameTime.Delta / MathF.Max(fadeDuration, 1e-3f) * 0.4f);
        if (physics is not null && t > 0f) physics.SetKinematic(true);
    }
}
