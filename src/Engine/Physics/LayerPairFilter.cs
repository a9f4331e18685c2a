/*
 * Answers for each broad-phase pair whether it goes on to contact solving, from the world's shape
 * lookup, layer matrix and ignored body pairs; false drops it.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>Keeps triggers, layers that do not meet and jointed neighbours out of contact solving.</summary>
internal sealed class LayerPairFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        var shapeA = world.Lookup(a);
        var shapeB = world.Lookup(b);
        // A shape the world does not know has no layer to check, so its pair is dropped.
        if (shapeA is null || shapeB is null) return false;
        if (shapeA.IsTrigger || shapeB.IsTrigger) return false;
        if (!world.Layers.Collides(shapeA.Owner.Layer, shapeB.Owner.Layer)) return false;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        // Ignored pairs are keyed by two body ids, so a shape without a body passes.
        return bodyA is null || bodyB is null || !world.IsPairIgnored(bodyA.RigidBodyId, bodyB.RigidBodyId);
    }
}
