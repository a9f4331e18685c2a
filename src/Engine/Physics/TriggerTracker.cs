using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// Finds which colliders overlap each trigger after every step and turns the changes into enter, stay and
/// exit events. It tests overlaps itself instead of reading solver contacts, so that triggers see static,
/// sleeping and freshly switched-on colliders alike.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<IDynamicTreeProxy> candidates = [];
    private HashSet<ShapePair> current = [];
    private HashSet<ShapePair> previous = [];

    public void Update(PhysicsWorld world, List<TriggerEvent> events)
    {
        (previous, current) = (current, previous);
        current.Clear();
        var active = world.ActiveTriggers;
        for (var i = 0; i < active.Count; i++) CollectOverlaps(world, active[i]);
        foreach (var pair in current)
            events.Add(new TriggerEvent(previous.Contains(pair) ? TriggerPhase.Stayed : TriggerPhase.Entered, pair.A, pair.B));
        foreach (var pair in previous)
        {
            if (!current.Contains(pair)) events.Add(new TriggerEvent(TriggerPhase.Exited, pair.A, pair.B));
        }
    }

    /// <summary>Forgets every contact of a shape that leaves the world, answering exits for them.</summary>
    public void Forget(PhysicsShape shape, List<TriggerEvent> events)
    {
        current.RemoveWhere(pair =>
        {
            if (pair.A != shape && pair.B != shape) return false;
            events.Add(new TriggerEvent(TriggerPhase.Exited, pair.A, pair.B));
            return true;
        });
    }

    public int ContactCount => current.Count;

    private void CollectOverlaps(PhysicsWorld world, PhysicsShape trigger)
    {
        var tree = world.Jitter.DynamicTree;
        var shapes = trigger.JitterShapes;
        for (var s = 0; s < shapes.Count; s++)
        {
            var triggerShape = shapes[s];
            var box = triggerShape.WorldBoundingBox;
            candidates.Clear();
            tree.Query(candidates, in box);
            foreach (var proxy in candidates)
            {
                if (proxy is not RigidBodyShape otherShape) continue;
                var other = world.Lookup(otherShape);
                if (other is null || other == trigger || !other.IsActive) continue;
                // Level meshes are many small triangles; volumes are never meant to report the ground itself.
                if (other.Geometry.Kind == ShapeKind.Mesh) continue;
                if (!world.Layers.Collides(trigger.Owner.Layer, other.Owner.Layer)) continue;
                var pair = ShapePair.Of(trigger, other);
                if (current.Contains(pair)) continue;
                if (Overlaps(triggerShape, otherShape)) current.Add(pair);
            }
        }
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA is null || bodyB is null) return false;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }
}
