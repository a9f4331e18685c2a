using Engine.Physics;

namespace Engine;

/// <summary>
/// Gives every model template built the colliders its recipe describes: a box, sphere or capsule collider
/// on each hit zone's bone (and on a limb's root), shaped by its <see cref="ColliderShape"/>. Set
/// <c>ModelBuilder.Physics = new ModelColliders()</c> at start-up, before models load. Ragdoll bodies and
/// joints are made per corpse at run time: <c>HumanoidRagdoll.Build(model.HumanoidBones())</c>.
/// </summary>
public sealed class ModelColliders : IModelPhysics
{
    public void Build(SceneObject model, ModelKind kind)
    {
        foreach (var zoneShape in model.GetComponentsInChildren<ColliderShape>(includeInactive: true))
        {
            Collider collider = zoneShape.Kind switch
            {
                ColliderKind.Sphere => new SphereCollider { Radius = zoneShape.Radius },
                ColliderKind.Capsule => new CapsuleCollider { Radius = zoneShape.Radius, Height = zoneShape.Height, Direction = (int)zoneShape.Direction },
                _ => new BoxCollider { Size = zoneShape.Size },
            };
            collider.Center = zoneShape.Center;
            // Zones ride on animated bones and move every frame.
            collider.FollowsSteps = true;
            zoneShape.Owner.AddComponent(collider);
        }
    }
}
