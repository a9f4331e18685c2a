using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A simulated body: the shapes of its colliders, its mass and motion, and the poses of the last two steps
/// for drawing in between.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly PhysicsWorld world;
    private readonly List<PhysicsShape> shapes = [];
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool isKinematic;
    private bool useGravity = true;
    private Vector3? kinematicTargetPosition;
    private Quaternion? kinematicTargetRotation;

    internal PhysicsBody(PhysicsWorld world, object? owner)
    {
        this.world = world;
        Owner = owner;
        Jitter = world.Jitter.CreateRigidBody();
        Jitter.Tag = this;
        Jitter.EnableGyroscopicForces = true;
        ApplyMotionType();
        ApplyDamping();
        world.Register(this);
        PreviousPosition = CurrentPosition = Vector3.Zero;
        PreviousRotation = CurrentRotation = Quaternion.Identity;
    }

    public object? Owner { get; }
    public PhysicsWorld World => world;
    public JitterBody Jitter { get; }
    public bool IsRemoved { get; private set; }
    public IReadOnlyList<PhysicsShape> Shapes => shapes;

    public Vector3 PreviousPosition { get; private set; }
    public Quaternion PreviousRotation { get; private set; }
    public Vector3 CurrentPosition { get; private set; }
    public Quaternion CurrentRotation { get; private set; }

    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 1e-6f && float.IsFinite(value) ? value : 1e-6f;
            ApplyMass();
        }
    }

    /// <summary>Linear drag in 1/s: velocity falls by a factor 1 / (1 + drag × dt) each step.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Jitter.AffectedByGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            ApplyMotionType();
        }
    }

    public Vector3 Position => Jitter.Position.ToNumerics();
    public Quaternion Rotation => Jitter.Orientation.ToNumerics();

    public Vector3 Velocity
    {
        get => Jitter.Velocity.ToNumerics();
        set => Jitter.Velocity = value.ToJ();
    }

    public Vector3 AngularVelocity
    {
        get => Jitter.AngularVelocity.ToNumerics();
        set => Jitter.AngularVelocity = value.ToJ();
    }

    /// <summary>A dynamic body at rest that the library has put to sleep; kinematic bodies never report sleep.</summary>
    public bool IsSleeping => !isKinematic && !Jitter.IsActive;

    public void WakeUp() => Jitter.SetActivationState(true);

    /// <summary>Puts the body somewhere without simulating the way there; velocities are kept.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Jitter.Position = position.ToJ();
        Jitter.Orientation = Quaternion.Normalize(rotation).ToJ();
        PreviousPosition = CurrentPosition = position;
        PreviousRotation = CurrentRotation = rotation;
        kinematicTargetPosition = null;
        kinematicTargetRotation = null;
    }

    /// <summary>Kinematic bodies reach this pose by the end of the next step, pushing what is in the way.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        kinematicTargetPosition = position;
        kinematicTargetRotation = rotation;
    }

    public void AddForce(Vector3 force, ForceKind kind)
    {
        if (isKinematic || !IsFinite(force)) return;
        var (value, instant) = Scaled(force, kind);
        if (instant) Jitter.ApplyImpulse(value);
        else Jitter.AddForce(value);
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceKind kind)
    {
        if (isKinematic || !IsFinite(force) || !IsFinite(position)) return;
        var (value, instant) = Scaled(force, kind);
        var at = position.ToJ();
        if (instant) Jitter.ApplyImpulse(value, at);
        else Jitter.AddForce(value, at);
    }

    /// <summary>The push in the library's terms: a force or an impulse, with mass folded in where the kind ignores it.</summary>
    private (Jitter2.LinearMath.JVector Value, bool Instant) Scaled(Vector3 force, ForceKind kind) => kind switch
    {
        ForceKind.Impulse => (force.ToJ(), true),
        ForceKind.VelocityChange => ((force * mass).ToJ(), true),
        ForceKind.Acceleration => ((force * mass).ToJ(), false),
        _ => (force.ToJ(), false),
    };

    /// <summary>
    /// Pushes the body away from a blast: full <paramref name="force"/> at the centre, falling linearly to
    /// nothing at <paramref name="radius"/> (0 means no falloff), applied at the centre of mass. The blast is
    /// taken <paramref name="upwardsModifier"/> metres lower than it is, which lifts what it throws. A blast
    /// exactly at the centre has no direction and gives no push (never NaN).
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier, ForceKind kind)
    {
        if (isKinematic || !float.IsFinite(force) || !IsFinite(position)) return;
        var centre = Position;
        var distance = Vector3.Distance(centre, position);
        if (radius > 0f && distance > radius) return;
        var apparent = position - new Vector3(0f, upwardsModifier, 0f);
        var direction = (centre - apparent).SafeNormalize();
        if (direction == Vector3.Zero) return;
        var scale = radius > 0f ? 1f - distance / radius : 1f;
        AddForce(direction * (force * scale), kind);
    }

    internal void AddShapes(PhysicsShape owner, List<RigidBodyShape> jitterShapes)
    {
        if (!shapes.Contains(owner)) shapes.Add(owner);
        if (jitterShapes.Count == 0) return;
        Jitter.AddShapes(jitterShapes, MassInertiaUpdateMode.Preserve);
        massPending = false;
        ApplyMass();
    }

    /// <summary>
    /// Takes a collider's shapes off the body. With <paramref name="deferMass"/> (a shape rebuilt in place, put
    /// back at once) the mass waits for <see cref="AddShapes"/> or <see cref="ApplyPendingMass"/>: the library
    /// works mass and inertia out from the shapes each time, so the figure in between would only be overwritten.
    /// </summary>
    internal void RemoveShapes(PhysicsShape owner, List<RigidBodyShape> jitterShapes, bool deferMass = false)
    {
        shapes.Remove(owner);
        if (IsRemoved || jitterShapes.Count == 0) return;
        // The library's call for several shapes gathers them into a set first; one shape (the usual collider) goes alone.
        if (jitterShapes.Count == 1) Jitter.RemoveShape(jitterShapes[0], MassInertiaUpdateMode.Preserve);
        else Jitter.RemoveShapes(jitterShapes, MassInertiaUpdateMode.Preserve);
        if (deferMass) massPending = true;
        else ApplyMass();
    }

    /// <summary>Applies a mass left waiting by a rebuild whose shapes did not come back to this body.</summary>
    internal void ApplyPendingMass()
    {
        if (!massPending) return;
        massPending = false;
        ApplyMass();
    }

    private bool massPending;

    internal void BeforeStep(float dt)
    {
        if (!isKinematic) return;
        // Kinematic bodies get the velocity that carries them to their target, so that contacts see the motion.
        var position = Position;
        var rotation = Rotation;
        var velocity = Vector3.Zero;
        var angular = Vector3.Zero;
        if (kinematicTargetPosition is { } targetPosition) velocity = (targetPosition - position) / dt;
        if (kinematicTargetRotation is { } targetRotation) angular = Rotations.AngularVelocityBetween(rotation, targetRotation, dt);
        kinematicTargetPosition = null;
        kinematicTargetRotation = null;
        Jitter.Velocity = velocity.ToJ();
        Jitter.AngularVelocity = angular.ToJ();
    }

    internal void AfterStep()
    {
        PreviousPosition = CurrentPosition;
        PreviousRotation = CurrentRotation;
        CurrentPosition = Position;
        CurrentRotation = Rotation;
    }

    /// <summary>The pose a fraction <paramref name="alpha"/> of the way from the previous step to the last.</summary>
    public (Vector3 Position, Quaternion Rotation) Interpolated(float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        return (Vector3.Lerp(PreviousPosition, CurrentPosition, alpha),
            Quaternion.Slerp(PreviousRotation, CurrentRotation, alpha));
    }

    public void Remove()
    {
        if (IsRemoved) return;
        if (world.IsDisposed)
        {
            IsRemoved = true;
            return;
        }
        foreach (var shape in shapes.ToArray()) shape.AttachTo(null, Vector3.Zero, Quaternion.Identity);
        IsRemoved = true;
        world.Unregister(this);
        world.Jitter.Remove(Jitter);
    }

    private void ApplyMass()
    {
        if (IsRemoved) return;
        Jitter.SetMassInertia(mass);
    }

    private void ApplyMotionType()
    {
        Jitter.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Jitter.AffectedByGravity = useGravity;
    }

    private void ApplyDamping()
    {
        // The library damps once per step, whatever the number of sub-steps.
        var dt = world.FixedStep;
        Jitter.Damping = (StepFactor(drag, dt), StepFactor(angularDrag, dt));
    }

    private static float StepFactor(float perSecond, float dt) => Math.Clamp(perSecond * dt / (1f + perSecond * dt), 0f, 1f);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
