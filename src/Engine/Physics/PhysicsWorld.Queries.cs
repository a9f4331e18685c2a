using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> queryCandidates = [];

    // The nearest-hit queries run every frame (shots, aiming, the camera): their layer filters are kept
    // delegates reading these fields, not closures allocated at every call. Queries run on the main thread only.
    private int filterMask;
    private bool filterTriggers;
    private DynamicTree.RayCastFilterPre? rayFilter;
    private DynamicTree.SweepCastFilterPre? sweepFilter;

    private DynamicTree.RayCastFilterPre RayFilter(int layerMask, bool includeTriggers)
    {
        filterMask = layerMask;
        filterTriggers = includeTriggers;
        return rayFilter ??= proxy => AcceptProxy(proxy, filterMask, filterTriggers) is not null;
    }

    private DynamicTree.SweepCastFilterPre SweepFilter(int layerMask, bool includeTriggers)
    {
        filterMask = layerMask;
        filterTriggers = includeTriggers;
        return sweepFilter ??= proxy => AcceptProxy(proxy, filterMask, filterTriggers) is not null;
    }

    /// <summary>The nearest hit along a ray within <paramref name="maxDistance"/>; colliders that contain the origin are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Default)
    {
        SyncTransforms();
        hit = default;
        if (!TryDirection(direction, out var dir) || !(maxDistance > 0f)) return false;
        var includeTriggers = IncludeTriggers(triggers);
        var found = Jitter.DynamicTree.RayCast(NudgedOrigin(origin, dir), dir.ToJ(), maxDistance,
            RayFilter(layerMask, includeTriggers),
            result => !IsZero(result.Normal),
            out var proxy, out var normal, out var lambda);
        if (!found || proxy is not RigidBodyShape shape || Lookup(shape) is not { } owner) return false;
        hit = new RaycastHit(origin + dir * lambda, normal.ToNumerics(), lambda, owner);
        return true;
    }

    /// <summary>Every collider along a ray within <paramref name="maxDistance"/>, nearest first, each collider once.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Default)
    {
        SyncTransforms();
        var hits = new Dictionary<PhysicsShape, RaycastHit>();
        if (!TryDirection(direction, out var dir) || !(maxDistance > 0f)) return [];
        var includeTriggers = IncludeTriggers(triggers);
        Jitter.DynamicTree.RayCast(NudgedOrigin(origin, dir), dir.ToJ(), maxDistance,
            proxy => AcceptProxy(proxy, layerMask, includeTriggers) is not null,
            result =>
            {
                if (IsZero(result.Normal) || result.Entity is not RigidBodyShape shape || Lookup(shape) is not { } owner) return false;
                if (!hits.TryGetValue(owner, out var known) || result.Lambda < known.Distance)
                    hits[owner] = new RaycastHit(origin + dir * result.Lambda, result.Normal.ToNumerics(), result.Lambda, owner);
                // Turning every hit down makes the search visit all of them.
                return false;
            },
            out _, out _, out _);
        return SortedByDistance(hits.Values);
    }

    /// <summary>
    /// The first collider a sphere of <paramref name="radius"/> meets when swept along the ray. A collider the
    /// sphere already overlaps at the start is not met (as a ray ignores what contains its origin): a camera
    /// probe touching a wall looks past it. <see cref="SphereCastAll"/> still reports start overlaps.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Default)
    {
        SyncTransforms();
        hit = default;
        if (!TryDirection(direction, out var dir) || !(maxDistance > 0f)) return false;
        if (!(radius > 0f)) return Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);
        var includeTriggers = IncludeTriggers(triggers);
        var position = origin.ToJ();
        var sweep = dir.ToJ();
        var found = Jitter.DynamicTree.SweepCastSphere(radius, in position, in sweep, maxDistance,
            SweepFilter(layerMask, includeTriggers),
            result => result.Lambda > 0f,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        if (!found || proxy is not RigidBodyShape shape || Lookup(shape) is not { } owner) return false;
        hit = SweepHit(origin, dir, pointB, normal, lambda, owner);
        return true;
    }

    /// <summary>Every collider a swept sphere meets, nearest first, each collider once; start overlaps come first at distance 0.</summary>
    public List<RaycastHit> SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Default)
    {
        SyncTransforms();
        if (!TryDirection(direction, out var dir) || !(maxDistance > 0f)) return [];
        if (!(radius > 0f)) return RaycastAll(origin, direction, maxDistance, layerMask, triggers);
        var includeTriggers = IncludeTriggers(triggers);
        var hits = new Dictionary<PhysicsShape, RaycastHit>();
        var position = origin.ToJ();
        var sweep = dir.ToJ();
        Jitter.DynamicTree.SweepCastSphere(radius, in position, in sweep, maxDistance,
            proxy => AcceptProxy(proxy, layerMask, includeTriggers) is not null,
            result =>
            {
                if (result.Entity is not RigidBodyShape shape || Lookup(shape) is not { } owner) return false;
                if (!hits.TryGetValue(owner, out var known) || result.Lambda < known.Distance)
                    hits[owner] = SweepHit(origin, dir, result.PointB, result.Normal, result.Lambda, owner);
                return false;
            },
            out _, out _, out _, out _, out _);
        return SortedByDistance(hits.Values);
    }

    /// <summary>Every collider that overlaps the sphere, each once, in no particular order.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything,
        QueryTriggers triggers = QueryTriggers.Default) =>
        OverlapSphereShapes(center, radius, layerMask, triggers).Select(s => s.Owner).OfType<Collider>().ToList();

    internal List<PhysicsShape> OverlapSphereShapes(Vector3 center, float radius, int layerMask = LayerMask.Everything,
        QueryTriggers triggers = QueryTriggers.Default)
    {
        SyncTransforms();
        var result = new List<PhysicsShape>();
        ForEachSphereOverlap(center, radius, layerMask, IncludeTriggers(triggers), shape =>
        {
            if (!result.Contains(shape)) result.Add(shape);
            return true;
        });
        return result;
    }

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Default)
    {
        SyncTransforms();
        var any = false;
        ForEachSphereOverlap(center, radius, layerMask, IncludeTriggers(triggers), _ =>
        {
            any = true;
            return false;
        });
        return any;
    }

    /// <summary>
    /// Brings colliders whose transforms moved since the last step to their new poses, so that a query sees
    /// the scene as it is now (an enemy moved this frame is hit where it stands). On by default.
    /// </summary>
    public bool SyncTransformsBeforeQueries { get; set; } = true;

    public void SyncTransforms()
    {
        if (!SyncTransformsBeforeQueries) return;
        // Queries come in runs (a camera probes four ways, a shot casts after the aim test): when no transform and
        // no collider changed since the last walk, the walk would sync nothing.
        var changes = Transform.Changes;
        if (changes == syncedTransformChanges && ColliderSetVersion == syncedColliderSet) return;
        // Syncing changes shapes, never the set of colliders, so the set can be walked as it is.
        foreach (var collider in Colliders) collider.SyncPose();
        syncedTransformChanges = changes;
        syncedColliderSet = ColliderSetVersion;
    }

    private long syncedTransformChanges = -1;
    private int syncedColliderSet = -1;

    private void ForEachSphereOverlap(Vector3 center, float radius, int layerMask, bool includeTriggers, Func<PhysicsShape, bool> visit)
    {
        radius = MathF.Max(radius, 1e-5f);
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        queryCandidates.Clear();
        Jitter.DynamicTree.Query(queryCandidates, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var position = center.ToJ();
        foreach (var proxy in queryCandidates)
        {
            if (AcceptProxy(proxy, layerMask, includeTriggers) is not { } owner) continue;
            var shape = (RigidBodyShape)proxy;
            if (shape.RigidBody is not { } body) continue;
            var orientation = body.Orientation;
            var bodyPosition = body.Position;
            if (!NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in position, in bodyPosition)) continue;
            if (!visit(owner)) return;
        }
    }

    private PhysicsShape? AcceptProxy(IDynamicTreeProxy proxy, int layerMask, bool includeTriggers) =>
        proxy is RigidBodyShape shape && Lookup(shape) is { } owner && owner.MatchesQuery(layerMask, includeTriggers) ? owner : null;

    private bool IncludeTriggers(QueryTriggers triggers) => triggers switch
    {
        QueryTriggers.Include => true,
        QueryTriggers.Ignore => false,
        _ => QueriesHitTriggers,
    };

    private static RaycastHit SweepHit(Vector3 origin, Vector3 dir, JVector pointB, JVector normal, float lambda, PhysicsShape owner)
    {
        if (lambda <= 0f || IsZero(normal))
            return new RaycastHit(origin, -dir, 0f, owner);
        // The library's sweep normal points from the swept sphere into the hit collider; ours faces back out.
        return new RaycastHit(pointB.ToNumerics(), -Vector3.Normalize(normal.ToNumerics()), lambda, owner);
    }

    private static List<RaycastHit> SortedByDistance(IEnumerable<RaycastHit> hits)
    {
        var list = hits.ToList();
        list.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return list;
    }

    private static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length))
        {
            unit = Vector3.Zero;
            return false;
        }
        unit = direction / length;
        return true;
    }

    /// <summary>
    /// The library's triangle test leaves out points exactly on an edge, so a ray straight down a shared edge
    /// of level geometry (common with whole-number content coordinates) would fall through. Moving the ray a
    /// tenth of a millimetre sideways, off any whole-number grid, keeps such rays on the surface.
    /// </summary>
    private static JVector NudgedOrigin(Vector3 origin, Vector3 dir)
    {
        var helper = MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var side = Vector3.Normalize(Vector3.Cross(dir, helper));
        var other = Vector3.Cross(dir, side);
        return (origin + side * 0.000113f + other * 0.000071f).ToJ();
    }

    private static bool IsZero(JVector v) => v.X == 0f && v.Y == 0f && v.Z == 0f;
}
