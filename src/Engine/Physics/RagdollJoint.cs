using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A limited joint from this object's body to <see cref="ConnectedBody"/> (the parent bone), meeting at
/// <see cref="Anchor"/> in this object's local space. Neighbours joined this way do not collide. The joint
/// goes when either object is switched off, which is how a limb is severed.
/// </summary>
public sealed class RagdollJoint : Component
{
    [Transient] private PhysicsJoint? joint;
    [Transient] private PhysicsWorld? world;

    public RigidBody? ConnectedBody { get; set; }
    public Vector3 Anchor { get; set; }
    public JointLimits Limits { get; set; } = JointLimits.Ball(Vector3.UnitY, 30f, -20f, 20f);

    public bool IsConnected => joint is { IsRemoved: false };

    protected override void OnEnabled()
    {
        world = PhysicsWorld.Current;
        world.Joints.Add(this);
    }

    protected override void OnDisabled()
    {
        world?.Joints.Remove(this);
        Disconnect();
        world = null;
    }

    /// <summary>Before each step: joins the bodies once both exist; lets go when one has gone.</summary>
    internal void Refresh()
    {
        var own = GetComponent<RigidBody>();
        var child = own is { IsActiveAndEnabled: true } ? own.Physics : null;
        var parent = ConnectedBody is { IsActiveAndEnabled: true } ? ConnectedBody.Physics : null;
        if (joint is not null && (joint.IsRemoved || joint.Child != child || joint.Parent != parent)) Disconnect();
        if (joint is not null || child is null || parent is null || child == parent) return;
        var anchor = Transform.TransformPoint(Anchor);
        var axis = Transform.TransformDirection(Limits.Axis);
        joint = child.World.CreateJoint(child, parent, anchor, axis, Limits);
    }

    private void Disconnect()
    {
        if (joint is not null && !joint.Child.World.IsDisposed) joint.Remove();
        joint = null;
    }
}
