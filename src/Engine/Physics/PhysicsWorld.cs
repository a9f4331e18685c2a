using System.Numerics;
using JitterWorld = Jitter2.World;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The simulated world: bodies, colliders, joints, the layer matrix, gravity, the fixed step and every
/// query. A thin layer over the physics library; one world serves the whole process.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    // Keyed by the library's shape number: every broad-phase pair, query hit and trigger candidate is looked up,
    // and a number hashes for nothing where an object's identity hash is read from its header.
    private readonly Dictionary<ulong, PhysicsShape> shapeLookup = [];
    private readonly HashSet<PhysicsShape> activeShapes = [];
    // A list with a mark on each shape, not a set: hundreds of bone carriers join it at every step.
    private readonly List<PhysicsShape> followingShapes = [];
    private readonly List<PhysicsShape> activeTriggers = [];
    private readonly List<PhysicsBody> bodies = [];
    private readonly HashSet<(ulong, ulong)> ignoredBodyPairs = [];
    private readonly Dictionary<(ulong, ulong), int> ignoredPairCounts = [];
    private readonly TriggerTracker triggers = new();
    private readonly List<TriggerEvent> pendingTriggerEvents = [];
    private readonly List<TriggerEvent> deliveredTriggerEvents = [];

    private static PhysicsWorld? current;

    public PhysicsWorld(PhysicsSettings? settings = null)
    {
        Settings = settings ?? new PhysicsSettings();
        FixedStep = Settings.FixedStep > 0f ? Settings.FixedStep : 0.02f;
        Jitter = new JitterWorld
        {
            SubstepCount = Math.Max(1, Settings.Substeps),
            SolverIterations = (Math.Max(1, Settings.SolverIterations), 4),
            AllowDeactivation = true,
            // The same inputs give the same steps in every run: recorded input replays depend on it.
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        Jitter.BroadPhaseFilter = new LayerPairFilter(this);
        // Pairs with no dynamic body never make a contact worth solving, and tracking them costs every moved
        // carrier a search of its neighbours (hit zones on animated bones overlap at every joint). Carriers
        // that follow the steps meet queries and triggers only: they push nothing.
        var shapesOfOneBody = Jitter.DynamicTree.Filter;
        Jitter.DynamicTree.Filter = (a, b) => AnyDynamic(a, b) && !OnSteppedCarrier(a) && !OnSteppedCarrier(b) && shapesOfOneBody(a, b);
        Gravity = Settings.Gravity;
        QueriesHitTriggers = Settings.QueriesHitTriggers;
        Layers.Apply(Settings.IgnoredLayerPairs);
    }

    private static bool AnyDynamic(IDynamicTreeProxy a, IDynamicTreeProxy b) => IsDynamic(a) || IsDynamic(b);

    private static bool IsDynamic(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.MotionType: MotionType.Dynamic };

    private static bool OnSteppedCarrier(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.Tag: PhysicsShape { HasSteppedCarrier: true } };

    /// <summary>The world the scene's colliders and bodies live in; made on first use.</summary>
    public static PhysicsWorld Current => current ??= new PhysicsWorld();

    /// <summary>Starts an empty world (tests, or content with its own settings); gravity returns to the settings'.</summary>
    public static PhysicsWorld Reset(PhysicsSettings? settings = null)
    {
        current?.Dispose();
        current = new PhysicsWorld(settings);
        return current;
    }

    public PhysicsSettings Settings { get; }
    public float FixedStep { get; internal set; }
    public LayerCollisionMatrix Layers { get; } = new();

    /// <summary>Whether queries report trigger volumes when the caller does not say.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Global gravity, changeable at any time; it holds until changed again.</summary>
    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToNumerics();
        set => Jitter.Gravity = value.ToJ();
    }

    /// <summary>Number of completed fixed steps.</summary>
    public long StepCount { get; private set; }

    internal JitterWorld Jitter { get; }
    internal HashSet<Collider> Colliders { get; } = [];

    /// <summary>Changes whenever a collider joins or leaves <see cref="Colliders"/>.</summary>
    internal int ColliderSetVersion { get; set; }
    internal BodyList RigidBodies { get; } = new();
    internal List<RagdollJoint> Joints { get; } = [];

    internal IReadOnlyList<PhysicsShape> ActiveTriggers => activeTriggers;
    internal IReadOnlyList<PhysicsBody> Bodies => bodies;
    internal int ActiveShapeCount => activeShapes.Count;

    internal PhysicsShape CreateShape(IShapeOwner owner) => new(this, owner);

    internal PhysicsBody CreateBody(object? owner = null)
    {
        var body = new PhysicsBody(this, owner);
        return body;
    }

    internal PhysicsJoint CreateJoint(PhysicsBody child, PhysicsBody parent, Vector3 anchor, Vector3 axis, JointLimits limits) =>
        new(this, child, parent, anchor, axis, limits);

    /// <summary>
    /// One fixed step: kinematic targets, the solver, the poses kept for drawing, then the trigger pass.
    /// Returns the trigger events of the step, in order, for the caller to deliver.
    /// </summary>
    internal IReadOnlyList<TriggerEvent> Step()
    {
        Solve();
        return CollectTriggerEvents();
    }

    /// <summary>Kinematic targets, the solver, and the poses kept for drawing.</summary>
    internal void Solve()
    {
        var dt = FixedStep;
        foreach (var body in bodies) body.BeforeStep(dt);
        for (var i = 0; i < followingShapes.Count; i++) followingShapes[i].DriveCarrier(dt);
        Jitter.Step(dt, multiThread: false);
        foreach (var body in bodies) body.AfterStep();
        for (var i = 0; i < followingShapes.Count; i++)
        {
            followingShapes[i].StopCarrier();
            followingShapes[i].FollowsNextStep = false;
        }
        followingShapes.Clear();
        StepCount++;
    }

    /// <summary>
    /// The trigger pass over the shapes' present poses, with exits of shapes that left meanwhile. The list is
    /// the world's own, valid until the next pass (so a step allocates nothing); exits caused while it is
    /// delivered wait for the next pass.
    /// </summary>
    internal IReadOnlyList<TriggerEvent> CollectTriggerEvents()
    {
        triggers.Update(this, pendingTriggerEvents);
        deliveredTriggerEvents.Clear();
        deliveredTriggerEvents.AddRange(pendingTriggerEvents);
        pendingTriggerEvents.Clear();
        return deliveredTriggerEvents;
    }

    internal PhysicsShape? Lookup(RigidBodyShape shape) => shapeLookup.GetValueOrDefault(shape.ShapeId);

    /// <summary>A stepped carrier moved: the next step carries it to its new pose.</summary>
    internal void FollowNextStep(PhysicsShape shape)
    {
        if (shape.FollowsNextStep) return;
        shape.FollowsNextStep = true;
        followingShapes.Add(shape);
    }

    internal void Register(PhysicsShape shape)
    {
        activeShapes.Add(shape);
        // Walked by index: a foreach over the read-only view would allocate its enumerator at every rebuild.
        var jitterShapes = shape.JitterShapes;
        for (var i = 0; i < jitterShapes.Count; i++) shapeLookup[jitterShapes[i].ShapeId] = shape;
        if (shape.IsTrigger) activeTriggers.Add(shape);
    }

    internal void Unregister(PhysicsShape shape, bool keepContacts)
    {
        activeShapes.Remove(shape);
        if (shape.FollowsNextStep)
        {
            shape.FollowsNextStep = false;
            followingShapes.Remove(shape);
        }
        var jitterShapes = shape.JitterShapes;
        for (var i = 0; i < jitterShapes.Count; i++) shapeLookup.Remove(jitterShapes[i].ShapeId);
        activeTriggers.Remove(shape);
        if (!keepContacts) triggers.Forget(shape, pendingTriggerEvents);
    }

    internal void Register(PhysicsBody body) => bodies.Add(body);
    internal void Unregister(PhysicsBody body) => bodies.Remove(body);

    internal bool IsPairIgnored(ulong bodyA, ulong bodyB) => ignoredBodyPairs.Contains(Key(bodyA, bodyB));

    /// <summary>Stops (or restarts) contacts between two bodies; counted, so two joints between the same pair nest.</summary>
    internal void IgnorePair(PhysicsBody a, PhysicsBody b, bool ignore)
    {
        var key = Key(a.Jitter.RigidBodyId, b.Jitter.RigidBodyId);
        var count = ignoredPairCounts.GetValueOrDefault(key) + (ignore ? 1 : -1);
        if (count <= 0)
        {
            ignoredPairCounts.Remove(key);
            ignoredBodyPairs.Remove(key);
        }
        else
        {
            ignoredPairCounts[key] = count;
            ignoredBodyPairs.Add(key);
        }
    }

    /// <summary>Once disposed, the world ignores colliders and bodies still taking leave of it.</summary>
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Jitter.Dispose();
        if (current == this) current = null;
    }

    private static (ulong, ulong) Key(ulong a, ulong b) => a < b ? (a, b) : (b, a);
}
