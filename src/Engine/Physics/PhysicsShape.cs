using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// One collider inside the physics world. Solid shapes ride on a body when one carries them; otherwise, and
/// always for triggers, they sit on a carrier of their own that follows the collider's world pose: a static
/// one placed at each new pose, or, for shapes that follow the steps, a kinematic one the next step carries there.
/// </summary>
internal sealed class PhysicsShape
{
    private static long nextId;

    private readonly PhysicsWorld world;
    // One list for the shape's life: a shape rebuilt at every frame of a size tween would otherwise make two a frame.
    private readonly List<RigidBodyShape> jitterShapes = [];
    private JitterBody? carrier;

    internal PhysicsShape(PhysicsWorld world, IShapeOwner owner)
    {
        this.world = world;
        Owner = owner;
        Id = Interlocked.Increment(ref nextId);
    }

    public long Id { get; }
    public PhysicsWorld World => world;
    public IShapeOwner Owner { get; }
    public ShapeGeometry Geometry { get; private set; } = ShapeGeometry.Box(Vector3.Zero, Vector3.One);
    public bool IsTrigger { get; private set; }
    public bool FollowsSteps { get; private set; }

    /// <summary>A jump farther than this (a body taken from a pool) is made at once, not swept through by a step.</summary>
    public const float StepFollowJump = 1f;

    /// <summary>Its carrier moves by the steps: a free-standing solid shape asked to follow them.</summary>
    private bool SteppedCarrier => FollowsSteps && !IsTrigger;

    public bool HasSteppedCarrier => carrier is not null && SteppedCarrier;

    /// <summary>Listed for the next step to carry it to its pose (see <see cref="PhysicsWorld.FollowNextStep"/>).</summary>
    internal bool FollowsNextStep { get; set; }
    public Vector3 Scale { get; private set; } = Vector3.One;
    public bool IsActive { get; private set; }

    /// <summary>The body that carries this shape, or null for a free-standing one.</summary>
    public PhysicsBody? Body { get; private set; }
    public Vector3 BodyOffsetPosition { get; private set; }
    public Quaternion BodyOffsetRotation { get; private set; } = Quaternion.Identity;

    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    public IReadOnlyList<RigidBodyShape> JitterShapes => jitterShapes;

    /// <summary>The library body the shapes sit on (the carrier or the owning body's).</summary>
    public JitterBody? JitterBody => Body is not null && RidesOnBody ? Body.Jitter : carrier;

    /// <summary>Triggers and level meshes never become part of a moving body.</summary>
    public bool RidesOnBody => Body is not null && !IsTrigger && Geometry.Kind != ShapeKind.Mesh;

    public void Configure(ShapeGeometry geometry, bool isTrigger, Vector3 scale, bool followsSteps = false)
    {
        if (geometry == Geometry && isTrigger == IsTrigger && scale == Scale && followsSteps == FollowsSteps) return;
        if (geometry == Geometry && isTrigger == IsTrigger && followsSteps == FollowsSteps && TryResize(scale)) return;
        var body = Body;
        var wasActive = TakeOutForRebuild(deferMass: true);
        Geometry = geometry;
        IsTrigger = isTrigger;
        Scale = scale;
        FollowsSteps = followsSteps;
        if (wasActive) Activate();
        body?.ApplyPendingMass();
    }

    /// <summary>
    /// A free-standing shape that only changes size (a pick-up's volume scaled up by a tween every frame) is
    /// resized where it stands: a rebuild would make a new carrier and new shapes at every frame of the change.
    /// Shapes on a body are still rebuilt, since that also ends the body's contacts as a new shape would, and so
    /// are carriers that follow the steps, since a new one starts at once at the shape's pose.
    /// </summary>
    private bool TryResize(Vector3 scale)
    {
        if (!IsActive || carrier is null || SteppedCarrier || world.IsDisposed || jitterShapes.Count != 1) return false;
        var jitterShape = jitterShapes[0];
        if (!JitterShapeFactory.TryResize(jitterShape, Geometry, scale)) return false;
        Scale = scale;
        jitterShape.UpdateWorldBoundingBox();
        world.Jitter.DynamicTree.Update(jitterShape);
        return true;
    }

    public void AttachTo(PhysicsBody? body, Vector3 offsetPosition, Quaternion offsetRotation)
    {
        if (body == Body && offsetPosition == BodyOffsetPosition && offsetRotation == BodyOffsetRotation) return;
        var wasActive = TakeOutForRebuild();
        Body = body;
        BodyOffsetPosition = offsetPosition;
        BodyOffsetRotation = offsetRotation;
        if (wasActive) Activate();
    }

    /// <summary>
    /// Before a change of what the shape is made of: takes it out of the world if it was in, keeping its contacts,
    /// and says whether to put it back after the change.
    /// </summary>
    private bool TakeOutForRebuild(bool deferMass = false)
    {
        var wasActive = IsActive;
        if (wasActive) Deactivate(keepContacts: true, deferMass);
        return wasActive;
    }

    /// <summary>Moves a free-standing shape; a shape on a body moves with the body.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        if (position == Position && rotation == Rotation) return;
        Position = position;
        Rotation = rotation;
        if (carrier is null || world.IsDisposed) return;
        if (SteppedCarrier && Vector3.DistanceSquared(carrier.Position.ToNumerics(), position) < StepFollowJump * StepFollowJump)
        {
            world.FollowNextStep(this);
            return;
        }
        carrier.Position = position.ToJ();
        carrier.Orientation = rotation.ToJ();
    }

    /// <summary>Gives a stepped carrier the velocities that bring it to the shape's pose over one step.</summary>
    internal void DriveCarrier(float dt)
    {
        if (carrier is null) return;
        carrier.Velocity = ((Position - carrier.Position.ToNumerics()) / dt).ToJ();
        carrier.AngularVelocity = Rotations.AngularVelocityBetween(carrier.Orientation.ToNumerics(), Rotation, dt).ToJ();
    }

    /// <summary>Stops a stepped carrier where the step left it, so it drifts no further.</summary>
    internal void StopCarrier()
    {
        if (carrier is null) return;
        carrier.Velocity = default;
        carrier.AngularVelocity = default;
    }

    public void Activate()
    {
        if (IsActive || world.IsDisposed) return;
        IsActive = true;
        if (RidesOnBody)
        {
            JitterShapeFactory.Build(jitterShapes, Geometry, Scale, BodyOffsetPosition, BodyOffsetRotation);
            Body!.AddShapes(this, jitterShapes);
        }
        else
        {
            JitterShapeFactory.Build(jitterShapes, Geometry, Scale, Vector3.Zero, Quaternion.Identity);
            carrier = world.Jitter.CreateRigidBody();
            carrier.MotionType = SteppedCarrier ? MotionType.Kinematic : MotionType.Static;
            carrier.Position = Position.ToJ();
            carrier.Orientation = Rotation.ToJ();
            if (jitterShapes.Count > 0) carrier.AddShapes(jitterShapes, MassInertiaUpdateMode.Preserve);
            carrier.Tag = this;
        }
        world.Register(this);
    }

    /// <summary>Takes the shape out of the world; its trigger contacts end unless it is only being rebuilt.</summary>
    public void Deactivate(bool keepContacts = false) => Deactivate(keepContacts, deferMass: false);

    private void Deactivate(bool keepContacts, bool deferMass)
    {
        if (!IsActive) return;
        IsActive = false;
        if (world.IsDisposed) return;
        world.Unregister(this, keepContacts);
        if (carrier is not null)
        {
            world.Jitter.Remove(carrier);
            carrier = null;
        }
        else
        {
            Body?.RemoveShapes(this, jitterShapes, deferMass);
        }
        jitterShapes.Clear();
    }

    public bool MatchesQuery(int layerMask, bool includeTriggers) =>
        IsActive && (includeTriggers || !IsTrigger) && LayerMask.Contains(layerMask, Owner.Layer);

    public override string ToString() => $"{Owner.Name} ({Geometry.Kind}{(IsTrigger ? ", trigger" : "")})";
}
