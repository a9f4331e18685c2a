using System.Numerics;

namespace Engine;

/// <summary>
/// Puts its object on the active navigation mesh. Game code either moves it by hand (<see cref="Move"/>,
/// kept on the surface) or gives it a destination it walks to at <see cref="Speed"/> each frame.
/// Off-mesh links are never crossed by the agent: when its path reaches one it stops on the link
/// (<see cref="IsOnOffMeshLink"/>), the game carries the body across and calls <see cref="CompleteOffMeshLink"/>.
/// </summary>
public sealed class NavAgent : Component
{
    public const int MinAvoidancePriority = 0;
    public const int MaxAvoidancePriority = 99;

    private static readonly List<NavAgent> EnabledAgents = [];

    /// <summary>The enabled agents (the overlay draws their paths).</summary>
    public static IReadOnlyList<NavAgent> All => EnabledAgents;

    /// <summary>Metres per second when walking to a destination.</summary>
    public float Speed = 3.5f;
    /// <summary>Degrees per second the agent turns its object toward where it walks, when <see cref="UpdateRotation"/>.</summary>
    public float AngularSpeed = 360f;
    /// <summary>Off: the agent never turns its object (the game turns its actors).</summary>
    public bool UpdateRotation = true;
    /// <summary>Height of the object's origin above the surface point the agent stands on.</summary>
    public float BaseOffset;
    private int _areaMask = NavArea.AllAreas;
    private int _avoidancePriority = 50;

    [Transient] private NavPathFollower? _follower;
    [Transient] private Vector3 _written;
    [Transient] private bool _subscribed;
    [Transient] private bool _warnedOffMesh;

    public int AreaMask
    {
        get => _areaMask;
        set
        {
            _areaMask = value;
            if (_follower is not null) _follower.AreaMask = value;
        }
    }

    /// <summary>Kept within 0..99; lower values matter more (stored for the game, no local avoidance runs).</summary>
    public int AvoidancePriority
    {
        get => _avoidancePriority;
        set => _avoidancePriority = Math.Clamp(value, MinAvoidancePriority, MaxAvoidancePriority);
    }

    /// <summary>Walking to the destination is paused; the path is kept.</summary>
    public bool IsStopped { get; set; }

    public bool IsOnNavMesh => Follower is { IsOnNavMesh: true };
    public bool HasPath => Follower is { HasPath: true };
    public NavPathStatus PathStatus => Follower?.PathStatus ?? NavPathStatus.Invalid;
    public Vector3 Destination => Follower?.Destination ?? Transform.Position;
    public IReadOnlyList<Vector3> Corners => Follower?.Corners ?? [];
    public Vector3 SteeringTarget => Follower is { } f ? f.SteeringTarget + Vector3.UnitY * BaseOffset : Transform.Position;
    /// <summary>
    /// The corner after the agent's position, as <c>Corners[1]</c> (no base offset), without string-pulling the
    /// whole path: a per-frame steering read. False when the path has fewer than two corners.
    /// </summary>
    public bool TryGetNextCorner(out Vector3 corner)
    {
        if (Follower is { } follower) return follower.TryGetNextCorner(out corner);
        corner = Transform.Position;
        return false;
    }

    public float RemainingDistance => Follower?.RemainingDistance ?? 0f;
    /// <summary>Velocity of the last self-steered step (zero when moved by hand).</summary>
    [field: Transient] public Vector3 Velocity { get; private set; }
    public bool IsOnOffMeshLink => Follower is { IsOnOffMeshLink: true };
    public OffMeshLinkData CurrentOffMeshLinkData => Follower?.CurrentOffMeshLinkData ?? default;
    public NavMesh? Mesh => Follower?.Mesh;

    public bool IsAreaEnabled(int area) => (_areaMask & NavArea.Mask(area)) != 0;

    public void SetAreaEnabled(int area, bool enabled) =>
        AreaMask = enabled ? _areaMask | NavArea.Mask(area) : _areaMask & ~NavArea.Mask(area);

    /// <summary>Moves by offset, kept on the surface (free while on a link); the object follows.</summary>
    public void Move(Vector3 offset)
    {
        if (!Ready(nameof(Move))) return;
        _follower!.Move(offset);
        WriteTransform();
    }

    /// <summary>Places the agent (and its object) on the surface nearest to position; drops path and link.</summary>
    public bool Warp(Vector3 position)
    {
        var follower = Follower;
        if (follower is null || !IsActiveAndEnabled) return false;
        var placed = follower.Warp(position - Vector3.UnitY * BaseOffset);
        Velocity = Vector3.Zero;
        WriteTransform();
        return placed;
    }

    /// <summary>Plans a path at once (corners readable right after); walking happens in the step.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Ready(nameof(SetDestination))) return false;
        return _follower!.SetDestination(target);
    }

    public void ResetPath()
    {
        Follower?.ResetPath();
        Velocity = Vector3.Zero;
    }

    public void Stop()
    {
        IsStopped = true;
        Velocity = Vector3.Zero;
    }

    public void Resume() => IsStopped = false;

    /// <summary>Computes a path from the agent with its area mask without following it.</summary>
    public bool CalculatePath(Vector3 target, NavPath path)
    {
        if (Follower is not { IsOnNavMesh: true } follower) return false;
        return follower.Mesh.CalculatePath(follower.Position, target, _areaMask, path) != NavPathStatus.Invalid;
    }

    /// <summary>
    /// Puts the agent at the end of the link it stands on and resumes its destination. Returns the link
    /// crossed: a link switched off for the crossing stays off for every agent until switched on again.
    /// </summary>
    public OffMeshLinkData CompleteOffMeshLink()
    {
        if (!Ready(nameof(CompleteOffMeshLink))) return default;
        var crossed = _follower!.CompleteOffMeshLink();
        WriteTransform();
        return crossed;
    }

    /// <summary>Switches the link the agent stands on for every agent (the link itself is shared).</summary>
    public void ActivateCurrentOffMeshLink(bool activated)
    {
        if (CurrentOffMeshLinkData.Link is { } link) link.Activated = activated;
    }

    protected override void OnEnabled()
    {
        EnabledAgents.Add(this);
        if (!_subscribed)
        {
            SceneNavigation.MeshChanged += OnMeshChanged;
            _subscribed = true;
        }
        Bind(SceneNavigation.Mesh);
    }

    protected override void OnDisabled()
    {
        EnabledAgents.Remove(this);
        if (_subscribed)
        {
            SceneNavigation.MeshChanged -= OnMeshChanged;
            _subscribed = false;
        }
        ReleaseFollower();
        Velocity = Vector3.Zero;
    }

    protected override void OnDestroyed() => ReleaseFollower();

    protected override void OnStep()
    {
        var follower = Follower;
        if (follower is null) return;
        SyncFromTransform(follower);
        follower.Revalidate();
        if (IsStopped || !follower.HasPath || follower.IsOnOffMeshLink || !(Speed > 0f))
        {
            Velocity = Vector3.Zero;
            return;
        }
        var delta = GameTime.Delta;
        var moved = follower.Steer(Speed * delta);
        Velocity = delta > 0f ? moved / delta : Vector3.Zero;
        if (UpdateRotation) TurnToward(moved, delta);
        WriteTransform();
    }

    /// <summary>The live follower, dropped when its mesh went away.</summary>
    private NavPathFollower? Follower
    {
        get
        {
            if (_follower is { Mesh.IsDisposed: true }) ReleaseFollower();
            if (_follower is null && IsActiveAndEnabled && SceneNavigation.Mesh is { } mesh) Bind(mesh);
            return _follower;
        }
    }

    /// <summary>True when the agent can act; first takes over any move the game made to the object.</summary>
    private bool Ready(string operation)
    {
        if (Follower is { } follower)
        {
            SyncFromTransform(follower);
            if (follower.IsOnNavMesh)
            {
                _warnedOffMesh = false;
                return true;
            }
        }
        // Callers repeat this every frame; one warning per stretch off the mesh is enough.
        if (!_warnedOffMesh)
            Log.Warning($"NavAgent.{operation} on '{Transform.HierarchyPath}': the agent is not on a navigation mesh.");
        _warnedOffMesh = true;
        return false;
    }

    private void OnMeshChanged(NavMesh? mesh) => Bind(mesh);

    private void Bind(NavMesh? mesh)
    {
        if (mesh is null || mesh.IsDisposed)
        {
            ReleaseFollower();
            return;
        }
        if (_follower is not null && _follower.Mesh == mesh) return;
        if (_follower is not null && !_follower.Mesh.IsDisposed)
        {
            _follower.Rebind(mesh);
        }
        else
        {
            ReleaseFollower();
            _follower = new NavPathFollower(mesh) { AreaMask = _areaMask };
            _follower.Warp(Transform.Position - Vector3.UnitY * BaseOffset);
        }
        WriteTransform();
    }

    private void ReleaseFollower()
    {
        _follower?.Dispose();
        _follower = null;
    }

    private void SyncFromTransform(NavPathFollower follower)
    {
        var position = Transform.Position;
        if (position != _written) follower.FollowTo(position - Vector3.UnitY * BaseOffset);
    }

    private void WriteTransform()
    {
        if (_follower is null) return;
        var position = _follower.Position + Vector3.UnitY * BaseOffset;
        Transform.Position = position;
        _written = Transform.Position;
    }

    private void TurnToward(Vector3 moved, float delta)
    {
        var flat = moved.Flat();
        if (flat.LengthSquared() < 1e-8f) return;
        var target = Rotations.LookRotation(flat);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, target, AngularSpeed * delta);
    }
}
