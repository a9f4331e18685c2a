using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// A baked navigation mesh with its off-mesh links, and the queries on it. Area masks have bit i
/// for area i (mask 1 = walkable only, <see cref="NavArea.AllAreas"/> = every area).
/// </summary>
public sealed unsafe class NavMesh : IDisposable
{
    internal const int MaxCorners = 256;

    private readonly NavShimHandle _handle;
    private readonly List<NavLink> _links = [];
    private readonly Vector3[] _cornerScratch = new Vector3[MaxCorners];
    private readonly byte[] _flagScratch = new byte[MaxCorners];
    private readonly int[] _linkScratch = new int[MaxCorners];

    private NavMesh(NavShimHandle handle, NavMeshBuildSettings settings, TimeSpan bakeTime)
    {
        _handle = handle;
        Settings = settings;
        BakeTime = bakeTime;
        Vector3 min, max;
        NavShimNative.GetBounds(handle, &min, &max);
        BoundsMin = min;
        BoundsMax = max;
    }

    public NavMeshBuildSettings Settings { get; }
    public TimeSpan BakeTime { get; }
    /// <summary><see cref="NavMeshGeometry.ContentHash"/> of the geometry this mesh was baked from.</summary>
    public ulong SourceHash { get; private init; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public IReadOnlyList<NavLink> Links => _links;
    /// <summary>Rises whenever the link set or a link's ends change.</summary>
    public int Version { get; private set; }
    /// <summary>Rises when a link rebuild had to replace the runtime mesh; agents then stand anew.</summary>
    internal int ReferenceEpoch { get; private set; }
    public bool IsDisposed => _handle.IsClosed;

    internal NavShimHandle Handle => _handle;

    /// <summary>Bakes geometry for the settings' agent. Throws <see cref="NavMeshBuildException"/> on failure.</summary>
    public static NavMesh Bake(NavMeshGeometry geometry, NavMeshBuildSettings settings,
        IEnumerable<NavLinkDefinition>? links = null)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(settings);
        var errors = settings.Validate();
        if (errors.Count > 0) throw new NavMeshBuildException("Invalid navigation settings: " + string.Join("; ", errors));
        if (geometry.TriangleCount == 0) throw new NavMeshBuildException("No geometry to bake.");
        var definitions = links?.ToList() ?? [];
        for (var i = 0; i < definitions.Count; i++)
        {
            if (!NavArea.IsValid(definitions[i].Area))
                throw new NavMeshBuildException($"Link {i}: Area {definitions[i].Area} is not 0 to {NavArea.Count - 1}.");
        }

        var areas = new byte[geometry.TriangleCount];
        for (var i = 0; i < areas.Length; i++)
        {
            var area = geometry.AreaArray[i];
            areas[i] = area == NavArea.NotWalkable ? NavShimNative.AreaNotWalkable : (byte)area;
        }

        var clock = Stopwatch.StartNew();
        var native = settings.ToNative();
        var error = stackalloc byte[256];
        IntPtr raw;
        int result;
        fixed (Vector3* vertices = geometry.VertexArray)
        fixed (int* indices = geometry.IndexArray)
        fixed (byte* areaIds = areas)
        {
            result = NavShimNative.Bake((float*)vertices, geometry.VertexArray.Length, indices, areaIds,
                geometry.TriangleCount, &native, null, 0, &raw, error, 256);
        }
        if (result != 0)
            throw new NavMeshBuildException("Navigation bake failed: " + Marshal.PtrToStringUTF8((IntPtr)error));

        var mesh = new NavMesh(new NavShimHandle(raw, NavShimNative.Free), settings, clock.Elapsed) { SourceHash = geometry.ContentHash };
        foreach (var definition in definitions) mesh._links.Add(new NavLink(mesh, mesh._links.Count, definition, null));
        if (mesh._links.Count > 0) mesh.RebuildLinks();
        return mesh;
    }

    /// <summary>Adds a link after the bake (content created at run time).</summary>
    public NavLink AddLink(NavLinkDefinition definition, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (!NavArea.IsValid(definition.Area))
            throw new ArgumentOutOfRangeException(nameof(definition), definition.Area, "Link area out of range.");
        var link = new NavLink(this, _links.Count, definition, owner);
        _links.Add(link);
        RebuildLinks();
        return link;
    }

    /// <summary>Swaps the whole link set (a re-bake of the same geometry); earlier links count as removed.</summary>
    internal IReadOnlyList<NavLink> ReplaceLinks(IEnumerable<(NavLinkDefinition Definition, object? Owner)> links)
    {
        foreach (var old in _links) old.MarkRemoved();
        _links.Clear();
        foreach (var (definition, owner) in links)
        {
            if (!NavArea.IsValid(definition.Area))
                throw new ArgumentOutOfRangeException(nameof(links), definition.Area, "Link area out of range.");
            _links.Add(new NavLink(this, _links.Count, definition, owner));
        }
        RebuildLinks();
        return _links;
    }

    /// <summary>Takes a link out for good; its index is not reused.</summary>
    public void RemoveLink(NavLink link)
    {
        if (link.Mesh != this || link.IsRemoved) return;
        link.MarkRemoved();
        RebuildLinks();
    }

    public NavPath CalculatePath(Vector3 from, Vector3 to, int areaMask)
    {
        var path = new NavPath();
        CalculatePath(from, to, areaMask, path);
        return path;
    }

    /// <summary>Fills path with the route from → to. Ends are looked up within <see cref="NavMeshBuildSettings.SearchExtents"/>.</summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var count = FindPathCorners(from, to, areaMask, out var status);
        path.Set(status, _cornerScratch.AsSpan(0, count));
        return status;
    }

    /// <summary>Nearest surface point of the mask within maxDistance of point.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavMeshHit hit)
    {
        hit = default;
        if (!(maxDistance > 0f)) return false;
        var extents = new Vector3(maxDistance);
        NavShimHit native;
        NavShimNative.FindNearest(_handle, &point, &extents, (uint)areaMask, &native);
        if (native.Hit == 0 || native.Distance > maxDistance) return false;
        hit = NavMeshHit.From(native);
        return true;
    }

    /// <summary>
    /// Walks a ray along the surface from → to. True when an edge of the walkable surface stops it;
    /// hit then holds where, the edge's normal and the distance. False when to is reached (or from is off the mesh,
    /// then hit.Hit is false too and hit.Position is from).
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavMeshHit hit)
    {
        var extents = Settings.SearchExtents;
        NavShimHit native;
        if (NavShimNative.Raycast(_handle, &from, &to, &extents, (uint)areaMask, &native) != 0)
        {
            hit = new NavMeshHit(false, from, Vector3.Zero, 0f, -1);
            return false;
        }
        hit = NavMeshHit.From(native);
        return hit.Hit;
    }

    /// <summary>Slides from → to along the surface; returns where the mover ends (from itself when off the mesh).</summary>
    public Vector3 MoveAlongSurface(Vector3 from, Vector3 to, int areaMask)
    {
        var extents = Settings.SearchExtents;
        Vector3 result;
        return NavShimNative.MoveAlongSurface(_handle, &from, &to, &extents, (uint)areaMask, &result) == 0
            ? result
            : from;
    }

    /// <summary>The walkable surface as triangles, for debug drawing.</summary>
    public IReadOnlyList<NavMeshTriangle> GetTriangles()
    {
        var total = NavShimNative.GetTriangles(_handle, null, null, 0);
        var vertices = new Vector3[total * 3];
        var areas = new byte[total];
        fixed (Vector3* v = vertices)
        fixed (byte* a = areas)
        {
            NavShimNative.GetTriangles(_handle, (float*)v, a, total);
        }
        var triangles = new NavMeshTriangle[total];
        for (var i = 0; i < total; i++)
            triangles[i] = new NavMeshTriangle(vertices[i * 3], vertices[i * 3 + 1], vertices[i * 3 + 2], areas[i]);
        return triangles;
    }

    public void Dispose() => _handle.Dispose();

    public override string ToString()
    {
        var text = new StringBuilder("NavMesh ");
        text.Append(BoundsMin).Append("..").Append(BoundsMax).Append(", ").Append(_links.Count).Append(" links");
        return text.ToString();
    }

    internal int FindPathCorners(Vector3 from, Vector3 to, int areaMask, out NavPathStatus status)
    {
        int count;
        int result;
        var extents = Settings.SearchExtents;
        fixed (Vector3* corners = _cornerScratch)
        fixed (byte* flags = _flagScratch)
        fixed (int* links = _linkScratch)
        {
            result = NavShimNative.FindPath(_handle, &from, &to, &extents, (uint)areaMask, (float*)corners, flags,
                links, MaxCorners, &count);
        }
        status = (NavPathStatus)result;
        return status == NavPathStatus.Invalid ? 0 : count;
    }

    internal void ApplyLinkActivation(NavLink link)
    {
        NavShimNative.SetLinkActive(_handle, link.Index, link.NativeActive ? 1 : 0);
    }

    internal void RebuildLinks()
    {
        var natives = new NavShimLink[_links.Count];
        for (var i = 0; i < natives.Length; i++) natives[i] = _links[i].ToNative();
        fixed (NavShimLink* p = natives)
        {
            if (NavShimNative.SetLinks(_handle, p, natives.Length) != 0)
                throw new InvalidOperationException("The navigation mesh could not rebuild its links.");
        }
        foreach (var link in _links)
        {
            NavShimLinkState state;
            NavShimNative.GetLinkState(_handle, link.Index, &state);
            link.ApplyState(state);
        }
        ReferenceEpoch = NavShimNative.ReferenceEpoch(_handle);
        Version++;
    }
}
