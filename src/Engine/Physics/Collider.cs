using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collision shape on a scene object, on the object's layer and under its name. It rides on the nearest
/// enabled <see cref="RigidBody"/> on itself or an ancestor; without one it stands alone and follows its
/// transform every fixed step (level geometry, animated bone colliders, trigger volumes).
/// </summary>
public abstract class Collider : Component, IShapeOwner
{
    private Vector3 center;
    private bool isTrigger;
    private bool followsSteps;
    [Transient] private PhysicsShape? shape;
    [Transient] private RigidBody? attachedBody;
    [Transient] private int syncedVersion = -1;
    [Transient] private int syncedBodyVersion = -1;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Reconfigure();
        }
    }

    /// <summary>A trigger reports contacts and is never pushed or pushing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            Reconfigure();
        }
    }

    /// <summary>
    /// For a free-standing solid collider that moves every frame (a hit zone on an animated bone): the physics
    /// steps carry it to its pose instead of placing it there at once, which costs the simulation far less. It
    /// meets queries and triggers where the last step left it (a frame behind at most) and pushes nothing.
    /// </summary>
    public bool FollowsSteps
    {
        get => followsSteps;
        set
        {
            followsSteps = value;
            Reconfigure();
        }
    }

    /// <summary>The body this collider rides on, if any.</summary>
    public RigidBody? AttachedBody => attachedBody;

    public SceneObject SceneObject => Owner;

    string IShapeOwner.Name => Owner.Name;
    int IShapeOwner.Layer => Owner.Layer;

    internal PhysicsShape? Shape => shape;

    internal abstract ShapeGeometry Geometry { get; }

    protected override void OnEnabled()
    {
        var world = PhysicsWorld.Current;
        shape = world.CreateShape(this);
        world.Colliders.Add(this);
        world.ColliderSetVersion++;
        Attach(FindBody());
        shape.Configure(Geometry, isTrigger, Transform.LossyScale, followsSteps);
        SyncPose(force: true);
        shape.Activate();
    }

    protected override void OnDisabled()
    {
        shape?.Deactivate();
        if (shape?.World.Colliders.Remove(this) == true) shape.World.ColliderSetVersion++;
        shape = null;
        attachedBody = null;
        syncedVersion = -1;
    }

    /// <summary>Applies a change of size, centre or trigger flag at once, so queries in the same frame see it.</summary>
    protected void Reconfigure()
    {
        if (shape is null) return;
        shape.Configure(Geometry, isTrigger, Transform.LossyScale, followsSteps);
    }

    /// <summary>Looks again for the body to ride on (a body on this object or an ancestor came or went).</summary>
    internal void Reattach()
    {
        if (shape is null) return;
        Attach(FindBody());
        SyncPose(force: true);
    }

    /// <summary>Brings the shape to the transform's pose when the transform (or the carrying body's) moved.</summary>
    internal void SyncPose(bool force = false)
    {
        if (shape is null) return;
        var transform = Transform;
        var bodyVersion = attachedBody?.Transform.Version ?? -1;
        if (!force && transform.Version == syncedVersion && bodyVersion == syncedBodyVersion) return;
        syncedVersion = transform.Version;
        syncedBodyVersion = bodyVersion;
        var scale = transform.LossyScale;
        // The scale read back from a rotated hierarchy wobbles in its last bits; only a real change rebuilds the shape.
        if (!SameScale(scale, shape.Scale)) shape.Configure(Geometry, isTrigger, scale, followsSteps);
        shape.SetPose(transform.Position, transform.Rotation);
        if (attachedBody is not null && attachedBody.Owner != Owner) UpdateBodyOffset();
    }

    private static bool SameScale(Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(a, b) <= 1e-10f * MathF.Max(1f, b.LengthSquared());

    private RigidBody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var body = t.Owner.GetComponent<RigidBody>();
            if (body is not null && body.IsActiveAndEnabled && body.Physics is not null) return body;
        }
        return null;
    }

    private void Attach(RigidBody? body)
    {
        attachedBody = body;
        if (shape is null) return;
        if (body?.Physics is null)
        {
            shape.AttachTo(null, Vector3.Zero, Quaternion.Identity);
            return;
        }
        var (offsetPosition, offsetRotation) = OffsetFrom(body);
        shape.AttachTo(body.Physics, offsetPosition, offsetRotation);
    }

    private void UpdateBodyOffset()
    {
        var (offsetPosition, offsetRotation) = OffsetFrom(attachedBody!);
        if (Vector3.DistanceSquared(offsetPosition, shape!.BodyOffsetPosition) < 1e-10f &&
            MathF.Abs(Quaternion.Dot(offsetRotation, shape.BodyOffsetRotation)) > 0.999999f) return;
        shape.AttachTo(attachedBody!.Physics, offsetPosition, offsetRotation);
    }

    private (Vector3, Quaternion) OffsetFrom(RigidBody body)
    {
        if (body.Owner == Owner) return (Vector3.Zero, Quaternion.Identity);
        var inverse = Quaternion.Inverse(body.Transform.Rotation);
        var position = Vector3.Transform(Transform.Position - body.Transform.Position, inverse);
        return (position, Quaternion.Normalize(inverse * Transform.Rotation));
    }
}
