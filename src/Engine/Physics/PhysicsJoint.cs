/*
 * Pins two bodies together at an anchor with a ball socket, then limits the rotation that leaves:
 * a hinge gets one angle range, any other kind a swing cone and a twist range. The constraints are
 * kept in a list so that removal can take out exactly those. Contacts between the pair are ignored
 * from construction until removal.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>A limited joint between a child body and its parent, built from the library's constraints.</summary>
internal sealed class PhysicsJoint
{
    private readonly PhysicsWorld world;
    private readonly List<Constraint> constraints = [];

    /// <param name="anchor">World point where the bones meet.</param>
    /// <param name="axis">World direction of the joint axis (see <see cref="JointLimits"/>).</param>
    internal PhysicsJoint(PhysicsWorld world, PhysicsBody child, PhysicsBody parent, Vector3 anchor, Vector3 axis, JointLimits limits)
    {
        this.world = world;
        Child = child;
        Parent = parent;
        var jitter = world.Jitter;
        var socket = jitter.CreateConstraint<BallSocket>(parent.Jitter, child.Jitter);
        socket.Initialize(anchor.ToJ());
        constraints.Add(socket);
        // An axis too short to normalise becomes world up, so the limits always get a usable
        // direction.
        var jAxis = Normalized(axis).ToJ();
        if (limits.Kind == JointKind.Hinge)
        {
            var hinge = jitter.CreateConstraint<HingeAngle>(parent.Jitter, child.Jitter);
            // Sorting the two ends accepts them in either order: 40 and -10 give the range -10 to
            // 40 degrees.
            hinge.Initialize(jAxis, AngularLimit.FromDegree(MathF.Min(limits.TwistMin, limits.TwistMax), MathF.Max(limits.TwistMin, limits.TwistMax)));
            constraints.Add(hinge);
        }
        else
        {
            // Keeps the cone between 1 and 179 degrees, so a swing of 0 still leaves one degree of
            // play.
            var swing = Math.Clamp(limits.Swing, 1f, 179f);
            var cone = jitter.CreateConstraint<ConeLimit>(parent.Jitter, child.Jitter);
            cone.Initialize(jAxis, AngularLimit.FromDegree(0f, swing));
            constraints.Add(cone);
            var twist = jitter.CreateConstraint<TwistAngle>(parent.Jitter, child.Jitter);
            twist.Initialize(jAxis, jAxis, AngularLimit.FromDegree(MathF.Min(limits.TwistMin, limits.TwistMax), MathF.Max(limits.TwistMin, limits.TwistMax)));
            constraints.Add(twist);
        }
        // The two bodies meet at the anchor, where contacts between their shapes would work
        // against the socket.
        world.IgnorePair(child, parent, true);
    }

    public PhysicsBody Child { get; }
    public PhysicsBody Parent { get; }
    public bool IsRemoved { get; private set; }

    /// <summary>
    /// A second call does nothing, so the pair's contacts are restored only once.
    /// </summary>
    public void Remove()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        foreach (var constraint in constraints)
        {
            // Removing a body takes its constraints with it.
            if (constraint.IsValid) world.Jitter.Remove(constraint);
        }
        constraints.Clear();
        world.IgnorePair(Child, Parent, false);
        // A sleeping body would not react to losing the joint, so each one still in the world is
        // woken.
        if (!Child.IsRemoved) Child.WakeUp();
        if (!Parent.IsRemoved) Parent.WakeUp();
    }

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : Vector3.UnitY;
    }
}
