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

    public RigidBody? ConnectedBody { get; set; }
    public Vector3 Anchor { get; set; }
    public JointLimits Limits { get; set; } = JointLimits.Ball(Vector3.UnitY, 30f, -20f, 20f);

    public bool IsConnected => joint is { IsRemoved: false };

    protected internal override void OnEnabled() => PhysicsWorld.Current.Joints.Add(this);

    protected internal override void OnDisabled()
    {
        PhysicsWorld.Current.Joints.Remove(this);
        Disconnect();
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
        joint = PhysicsWorld.Current.CreateJoint(child, parent, anchor, axis, Limits);
    }

    private void Disconnect()
    {
        joint?.Remove();
        joint = null;
    }
}
