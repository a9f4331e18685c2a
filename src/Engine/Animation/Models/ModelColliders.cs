using Engine.Physics;

namespace Engine;

/// <summary>
/// Gives every model template built the colliders its recipe describes: a box, sphere or capsule collider
/// on each hit zone's bone (and on a limb's root), shaped by its <see cref="ColliderSpec"/>. Set
/// <c>ModelBuilder.Physics = new ModelColliders()</c> at start-up, before models load. Ragdoll bodies and
/// joints are made per corpse at run time: <c>HumanoidRagdoll.Build(model.HumanoidBones())</c>.
/// </summary>
public sealed class ModelColliders : IModelPhysics
{
    public void Build(SceneObject model, ModelKind kind)
    {
        foreach (var spec in model.GetComponentsInChildren<ColliderSpec>(includeInactive: true))
        {
            Collider collider = spec.Kind switch
            {
                ColliderKind.Sphere => new SphereCollider { Radius = spec.Radius },
                ColliderKind.Capsule => new CapsuleCollider { Radius = spec.Radius, Height = spec.Height, Direction = (int)spec.Direction },
                _ => new BoxCollider { Size = spec.Size },
            };
            collider.Center = spec.Center;
            spec.Owner.AddComponent(collider);
        }
    }
}
