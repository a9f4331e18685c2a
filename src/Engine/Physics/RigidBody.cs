using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Makes its object a simulated body carrying the colliders on the object and its children. A dynamic
/// body writes its pose back to the transform (interpolated between fixed steps for drawing); a kinematic
/// one follows its transform and pushes what it meets.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    [Transient] private PhysicsBody? physics;
    [Transient] private int writtenVersion = -1;
    [Transient] private int depth;

    public float Mass
    {
        get => mass;
        set
        {
            mass = value;
            if (physics is not null) physics.Mass = value;
        }
    }

    /// <summary>Linear drag in 1/s.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = value;
            if (physics is not null) physics.Drag = value;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            if (physics is not null) physics.AngularDrag = value;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (physics is not null) physics.UseGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (physics is null) return;
            physics.IsKinematic = value;
            if (!value) physics.Teleport(Transform.Position, Transform.Rotation);
        }
    }

    public Vector3 Velocity
    {
        get => physics?.Velocity ?? Vector3.Zero;
        set
        {
            if (physics is not null && !isKinematic) physics.Velocity = value;
        }
    }

    public Vector3 AngularVelocity
    {
        get => physics?.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (physics is not null && !isKinematic) physics.AngularVelocity = value;
        }
    }

    /// <summary>The simulated position (the transform shows it interpolated).</summary>
    public Vector3 Position => physics?.Position ?? Transform.Position;
    public Quaternion Rotation => physics?.Rotation ?? Transform.Rotation;

    /// <summary>True once the body has come to rest and the simulation has put it to sleep.</summary>
    public bool IsSleeping => physics?.IsSleeping ?? false;

    internal PhysicsBody? Physics => physics;
    internal int Depth => depth;

    public void WakeUp() => physics?.WakeUp();

    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force) => physics?.AddForce(force, kind);

    /// <summary>Pushes at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceKind kind = ForceKind.Force) =>
        physics?.AddForceAtPosition(force, position, kind);

    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f,
        ForceKind kind = ForceKind.Force) =>
        physics?.AddExplosionForce(force, position, radius, upwardsModifier, kind);

    /// <summary>A kinematic body moves there during the next fixed step; a dynamic one is put there at once.</summary>
    public void MovePosition(Vector3 position)
    {
        if (physics is null) return;
        if (isKinematic) physics.MoveTo(position, physics.Rotation);
        else physics.Teleport(position, physics.Rotation);
    }

    protected override void OnEnabled()
    {
        var world = PhysicsWorld.Current;
        physics = world.CreateBody(this);
        physics.Mass = mass;
        physics.Drag = drag;
        physics.AngularDrag = angularDrag;
        physics.UseGravity = useGravity;
        physics.IsKinematic = isKinematic;
        physics.Teleport(Transform.Position, Transform.Rotation);
        depth = 0;
        for (var t = Transform.Parent; t is not null; t = t.Parent) depth++;
        writtenVersion = Transform.Version;
        world.RigidBodies.Add(this);
        ReattachColliders();
    }

    protected override void OnDisabled()
    {
        if (physics is null) return;
        physics.World.RigidBodies.Remove(this);
        physics.Remove();
        physics = null;
        ReattachColliders();
    }

    /// <summary>Before a step: a kinematic body takes its transform as target; a moved dynamic body is put there.</summary>
    internal void BeforeStep()
    {
        if (physics is null) return;
        var transform = Transform;
        if (isKinematic)
        {
            physics.MoveTo(transform.Position, transform.Rotation);
            return;
        }
        if (transform.Version != writtenVersion)
        {
            physics.Teleport(transform.Position, transform.Rotation);
            writtenVersion = transform.Version;
        }
    }

    /// <summary>After a step, or before drawing with the fraction of the next step already elapsed.</summary>
    internal void WritePose(float alpha)
    {
        if (physics is null || isKinematic) return;
        var (position, rotation) = physics.Interpolated(alpha);
        Transform.SetPositionAndRotation(position, rotation);
        writtenVersion = Transform.Version;
    }

    private void ReattachColliders()
    {
        foreach (var collider in Owner.GetComponentsInChildren<Collider>()) collider.Reattach();
    }
}
