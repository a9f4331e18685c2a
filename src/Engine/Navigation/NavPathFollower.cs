using System.Collections;
using System.Numerics;

namespace Engine;

/// <summary>
/// One agent's hold on a navigation mesh: its surface position, its planned corridor to a destination and
/// the off-mesh link it stands on. It moves only when told (<see cref="Move"/>, <see cref="Steer"/>);
/// links are never crossed by it: the owner moves the body and calls <see cref="CompleteOffMeshLink"/>.
/// </summary>
public sealed unsafe class NavPathFollower : IDisposable
{
    private const float ArrivalEpsilon = 0.01f;
    private const int LinkProbeCorners = 3;
    private const int ValidityLookAhead = 16;

    private readonly NavShimHandle _corridor;
    private readonly Vector3[] _corners = new Vector3[NavMesh.MaxCorners];
    private readonly byte[] _cornerFlags = new byte[NavMesh.MaxCorners];
    private readonly int[] _cornerLinks = new int[NavMesh.MaxCorners];
    private int _cornerCount;
    private bool _cornersValid;
    private bool _cornersComplete;
    private CornerList? _cornerView;

    private NavMesh _mesh;
    private Vector3 _position;
    private bool _hasPath;
    private Vector3? _pendingDestination;
    private NavLink? _link;
    private bool _linkReversed;
    private int _meshEpoch;

    public NavPathFollower(NavMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _mesh = mesh;
        _meshEpoch = mesh.ReferenceEpoch;
        var raw = NavShimNative.CorridorCreate(0);
        if (raw == IntPtr.Zero) throw new InvalidOperationException("Could not create a navigation corridor.");
        _corridor = new NavShimHandle(raw, NavShimNative.CorridorFree);
    }

    public NavMesh Mesh => _mesh;
    /// <summary>Where the agent is: on the surface, or wherever the owner put it while it crosses a link.</summary>
    public Vector3 Position => _position;
    public bool IsOnNavMesh { get; private set; }
    /// <summary>Areas the agent may walk and path through (bit i = area i).</summary>
    public int AreaMask { get; set; } = NavArea.AllAreas;
    /// <summary>How close (horizontally) the agent must come to a link's start to stand on the link.</summary>
    public float LinkTriggerDistance { get; set; } = 0.3f;

    public bool HasPath => _hasPath;
    public Vector3 Destination { get; private set; }
    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;
    /// <summary>Where the current path ends (the destination itself when the path is complete).</summary>
    public Vector3 PathEnd { get; private set; }

    public bool IsOnOffMeshLink => _link is not null;
    public OffMeshLinkData CurrentOffMeshLinkData => OffMeshLinkData.For(_link, _linkReversed);

    /// <summary>Corners from the agent's position to the path end, the position first; empty without a path.</summary>
    public IReadOnlyList<Vector3> Corners
    {
        get
        {
            EnsureCorners(complete: true);
            return _cornerView ??= new CornerList(this);
        }
    }

    /// <summary>The next corner the agent heads for (its position when there is none).</summary>
    public Vector3 SteeringTarget
    {
        get
        {
            EnsureCorners(complete: false);
            return _cornerCount >= 2 ? _corners[1] : _position;
        }
    }

    /// <summary>
    /// The corner after the agent's position (<see cref="Corners"/>[1]) without working out the rest of the
    /// path: the first corners of a string-pulled path do not depend on how many are asked for. False when the
    /// path has fewer than two corners.
    /// </summary>
    public bool TryGetNextCorner(out Vector3 corner)
    {
        EnsureCorners(complete: false);
        corner = _cornerCount >= 2 ? _corners[1] : _position;
        return _cornerCount >= 2;
    }

    public float RemainingDistance
    {
        get
        {
            EnsureCorners(complete: true);
            var total = 0f;
            for (var i = 1; i < _cornerCount; i++) total += Vector3.Distance(_corners[i - 1], _corners[i]);
            return total;
        }
    }

    /// <summary>Places the agent on the surface nearest to position, dropping path and link.</summary>
    public bool Warp(Vector3 position)
    {
        _link = null;
        _pendingDestination = null;
        ClearPath();
        var extents = _mesh.Settings.SearchExtents;
        Vector3 placed;
        IsOnNavMesh = NavShimNative.CorridorReset(_corridor, _mesh.Handle, &position, &extents, (uint)AreaMask,
            &placed) != 0;
        _position = IsOnNavMesh ? placed : position;
        return IsOnNavMesh;
    }

    /// <summary>
    /// Moves by offset, kept on the surface; returns the displacement made. While on a link the move is
    /// free: the owner is carrying the body across.
    /// </summary>
    public Vector3 Move(Vector3 offset)
    {
        var before = _position;
        if (_link is not null)
        {
            _position += offset;
            InvalidateCorners();
            return offset;
        }
        if (!IsOnNavMesh) return Vector3.Zero;
        MoveOnSurface(_position + offset);
        return _position - before;
    }

    /// <summary>Moves up to distance along the path, stopping at a link start or the path end.</summary>
    public Vector3 Steer(float distance)
    {
        if (!_hasPath || _link is not null || !IsOnNavMesh || !(distance > 0f)) return Vector3.Zero;
        EnsureCorners(complete: false);
        var start = _position;
        var target = _position;
        var left = distance;
        for (var i = 1; i < _cornerCount && left > 0f; i++)
        {
            if (i == _cornerCount - 1 && !_cornersComplete) EnsureCorners(complete: true);
            var corner = _corners[i];
            var gap = Vector3.Distance(target, corner);
            if (gap <= left)
            {
                target = corner;
                left -= gap;
                if ((_cornerFlags[i] & NavShimNative.CornerLinkStart) != 0) break;
            }
            else
            {
                target += (corner - target) * (left / gap);
                left = 0f;
            }
        }
        if (target == start) return Vector3.Zero;
        MoveOnSurface(target);
        return _position - start;
    }

    /// <summary>Adopts a position the owner gave the body (e.g. by animation), keeping it on the surface.</summary>
    public void FollowTo(Vector3 position)
    {
        if (position == _position) return;
        if (_link is not null)
        {
            _position = position;
            InvalidateCorners();
        }
        else if (IsOnNavMesh)
        {
            MoveOnSurface(position);
        }
        else
        {
            Warp(position);
        }
    }

    /// <summary>
    /// Plans a path to target. The corners are there at once. While on a link the destination waits
    /// until the link is completed. False when either end is off the mesh.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh) return false;
        Destination = target;
        if (_link is not null)
        {
            _pendingDestination = target;
            return true;
        }
        return Plan(target);
    }

    /// <summary>Drops the path; a link being crossed stays until completed.</summary>
    public void ResetPath()
    {
        _pendingDestination = null;
        ClearPath();
    }

    /// <summary>
    /// Ends the link crossing: the agent stands at the link's end and replans to its destination.
    /// Returns the link just crossed (so a link switched off for the crossing can be switched on again).
    /// </summary>
    public OffMeshLinkData CompleteOffMeshLink()
    {
        if (_link is null) return default;
        var crossed = CurrentOffMeshLinkData;
        var resume = _pendingDestination ?? (_hasPath ? Destination : (Vector3?)null);
        if (Warp(crossed.EndPosition) && resume is { } destination) Plan(destination);
        return crossed;
    }

    /// <summary>Replans when the mesh changed under the path (a link switched off, a mask changed).</summary>
    public void Revalidate()
    {
        if (_meshEpoch != _mesh.ReferenceEpoch)
        {
            // The runtime mesh was replaced: the corridor's polygons mean nothing any more.
            _meshEpoch = _mesh.ReferenceEpoch;
            InvalidateCorners();
            // A link being crossed keeps going; completing it stands the agent anew.
            if (_link is not null || !IsOnNavMesh) return;
            var destination = _hasPath ? Destination : (Vector3?)null;
            Warp(_position);
            if (destination is { } d) Plan(d);
            return;
        }
        if (!_hasPath || _link is not null || !IsOnNavMesh) return;
        if (NavShimNative.CorridorIsValid(_corridor, _mesh.Handle, (uint)AreaMask, ValidityLookAhead) == 0)
            Plan(Destination);
    }

    /// <summary>Moves the agent onto another mesh (a re-bake), keeping its place and destination.</summary>
    public void Rebind(NavMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (ReferenceEquals(mesh, _mesh)) return;
        var destination = _hasPath ? Destination : (Vector3?)null;
        _mesh = mesh;
        _meshEpoch = mesh.ReferenceEpoch;
        Warp(_position);
        if (destination is { } d) SetDestination(d);
    }

    public void Dispose() => _corridor.Dispose();

    private bool Plan(Vector3 target)
    {
        var extents = _mesh.Settings.SearchExtents;
        Vector3 reached;
        var status = (NavPathStatus)NavShimNative.CorridorSetTarget(_corridor, _mesh.Handle, &target, &extents,
            (uint)AreaMask, &reached);
        InvalidateCorners();
        PathStatus = status;
        _hasPath = status != NavPathStatus.Invalid;
        PathEnd = _hasPath ? reached : _position;
        if (_hasPath) DetectLink();
        return _hasPath;
    }

    private void ClearPath()
    {
        if (_hasPath) NavShimNative.CorridorClearTarget(_corridor);
        _hasPath = false;
        PathStatus = NavPathStatus.Invalid;
        PathEnd = _position;
        InvalidateCorners();
    }

    private void MoveOnSurface(Vector3 desired)
    {
        Vector3 result;
        if (NavShimNative.CorridorMove(_corridor, _mesh.Handle, &desired, (uint)AreaMask, &result) == 0)
        {
            // The polygon under the agent went away or left its mask: stand again where it is.
            var destination = _hasPath ? Destination : (Vector3?)null;
            if (!Warp(_position)) return;
            if (destination is { } d) Plan(d);
            if (NavShimNative.CorridorMove(_corridor, _mesh.Handle, &desired, (uint)AreaMask, &result) == 0) return;
        }
        _position = result;
        InvalidateCorners();
        DetectLink();
    }

    private void DetectLink()
    {
        if (!_hasPath || _link is not null) return;
        EnsureCorners(complete: false);
        for (var i = 0; i < Math.Min(2, _cornerCount); i++)
        {
            if ((_cornerFlags[i] & NavShimNative.CornerLinkStart) == 0) continue;
            var index = _cornerLinks[i];
            if (index < 0 || index >= _mesh.Links.Count) return;
            var link = _mesh.Links[index];
            var start = _corners[i];
            var flat = new Vector2(start.X - _position.X, start.Z - _position.Z);
            if (!link.Activated || flat.Length() > LinkTriggerDistance ||
                MathF.Abs(start.Y - _position.Y) > _mesh.Settings.AgentHeight * 0.5f)
                return;
            _link = link;
            _linkReversed = Vector3.DistanceSquared(start, link.ConnectedEnd) <
                            Vector3.DistanceSquared(start, link.ConnectedStart);
            return;
        }
    }

    private void InvalidateCorners() => _cornersValid = false;

    private void EnsureCorners(bool complete)
    {
        if (_cornersValid && (_cornersComplete || !complete)) return;
        _cornersValid = true;
        if (!_hasPath || !IsOnNavMesh)
        {
            _cornerCount = 0;
            _cornersComplete = true;
            return;
        }
        var capacity = complete ? NavMesh.MaxCorners : LinkProbeCorners;
        fixed (Vector3* corners = _corners)
        fixed (byte* flags = _cornerFlags)
        fixed (int* links = _cornerLinks)
        {
            _cornerCount = NavShimNative.CorridorCorners(_corridor, _mesh.Handle, (uint)AreaMask, (float*)corners,
                flags, links, capacity);
        }
        _cornersComplete = complete || _cornerCount < capacity;
        if (_cornerCount == 0) return;
        _corners[0] = _position;
        // At the end the path collapses to the agent's own position.
        if (_cornerCount == 2 && Vector3.Distance(_position, _corners[1]) <= ArrivalEpsilon) _cornerCount = 1;
    }

    private sealed class CornerList(NavPathFollower owner) : IReadOnlyList<Vector3>
    {
        public int Count
        {
            get
            {
                owner.EnsureCorners(complete: true);
                return owner._cornerCount;
            }
        }

        public Vector3 this[int index]
        {
            get
            {
                owner.EnsureCorners(complete: true);
                return (uint)index < (uint)owner._cornerCount
                    ? owner._corners[index]
                    : throw new ArgumentOutOfRangeException(nameof(index));
            }
        }

        public IEnumerator<Vector3> GetEnumerator()
        {
            owner.EnsureCorners(complete: true);
            for (var i = 0; i < owner._cornerCount; i++) yield return owner._corners[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
