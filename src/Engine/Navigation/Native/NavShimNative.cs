/*
 * Declares the source-generated calls into the native navigation library and the constants used
 * with them. Bake hands out a mesh pointer through its mesh argument and CorridorCreate returns a
 * corridor pointer, both as raw IntPtr. The caller owns them and wraps each in a NavShimHandle
 * with the matching free call, since the other methods accept only that type. The marshaller holds
 * a reference on each handle during a call, so a concurrent Dispose cannot free the object midway.
 * Buffers cross as plain pointers, so managed arrays must stay pinned and be as large as the
 * counts passed with them.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>P/Invoke surface of native/navshim (libgrimhold_nav.so); mirrors navshim.h.</summary>
internal static unsafe partial class NavShimNative
{
    /// <summary>
    /// Bare name on purpose: the runtime's library probing adds the platform's prefix and
    /// extension.
    /// </summary>
    private const string Library = "grimhold_nav";

    /// <summary>
    /// Lies outside the NavArea ids 0 to 15 and differs from NavArea.NotWalkable, which is 1, so
    /// the two are not interchangeable.
    /// </summary>
    public const byte AreaNotWalkable = 255;
    /// <summary>
    /// Equal to NavArea.Count; change both together.
    /// </summary>
    public const int MaxAreas = 16;

    public const int PathComplete = 0;
    public const int PathPartial = 1;

    /// <summary>
    /// A single bit (binary 100), so test a flags byte with &amp; rather than ==.
    /// </summary>
    public const byte CornerLinkStart = 4;

    [LibraryImport(Library, EntryPoint = "navshim_bake")]
    public static partial int Bake(float* vertices, int vertexCount, int* triangles, byte* areas, int triangleCount,
        NavShimBuildSettings* settings, NavShimLink* links, int linkCount, IntPtr* mesh, byte* error,
        int errorCapacity);

    /// <summary>
    /// Takes the raw pointer because it runs while a SafeHandle is being released, and a closed
    /// handle can no longer be marshalled.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "navshim_free")]
    public static partial void Free(IntPtr mesh);

    [LibraryImport(Library, EntryPoint = "navshim_set_links")]
    public static partial int SetLinks(NavShimHandle mesh, NavShimLink* links, int linkCount);

    [LibraryImport(Library, EntryPoint = "navshim_reference_epoch")]
    public static partial int ReferenceEpoch(NavShimHandle mesh);

    /// <summary>
    /// The flag is an int because LibraryImport rejects a bool without explicit marshalling;
    /// callers pass 1 or 0.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "navshim_set_link_active")]
    public static partial int SetLinkActive(NavShimHandle mesh, int linkIndex, int active);

    [LibraryImport(Library, EntryPoint = "navshim_get_link_state")]
    public static partial int GetLinkState(NavShimHandle mesh, int linkIndex, NavShimLinkState* state);

    [LibraryImport(Library, EntryPoint = "navshim_get_triangles")]
    public static partial int GetTriangles(NavShimHandle mesh, float* vertices, byte* areas, int maxTriangles);

    [LibraryImport(Library, EntryPoint = "navshim_get_bounds")]
    public static partial void GetBounds(NavShimHandle mesh, Vector3* min,
        Vector3* max);

    /// <summary>
    /// The mask is unsigned here but int in NavArea, so AllAreas (-1) needs an unchecked cast to
    /// become 0xFFFFFFFF.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "navshim_find_nearest")]
    public static partial int FindNearest(NavShimHandle mesh, Vector3* position,
        Vector3* halfExtents, uint areaMask, NavShimHit* hit);

    /// <summary>
    /// The three corner arrays share maxCorners, so each needs room for that many corners.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "navshim_find_path")]
    public static partial int FindPath(NavShimHandle mesh, Vector3* start,
        Vector3* end, Vector3* halfExtents, uint areaMask, float* corners,
        byte* cornerFlags, int* cornerLinks, int maxCorners, int* cornerCount);

    [LibraryImport(Library, EntryPoint = "navshim_raycast")]
    public static partial int Raycast(NavShimHandle mesh, Vector3* start,
        Vector3* end, Vector3* halfExtents, uint areaMask, NavShimHit* hit);

    [LibraryImport(Library, EntryPoint = "navshim_move_along_surface")]
    public static partial int MoveAlongSurface(NavShimHandle mesh, Vector3* start,
        Vector3* end, Vector3* halfExtents, uint areaMask,
        Vector3* result);

    [LibraryImport(Library, EntryPoint = "navshim_corridor_create")]
    public static partial IntPtr CorridorCreate(int maxPath);

    [LibraryImport(Library, EntryPoint = "navshim_corridor_free")]
    public static partial void CorridorFree(IntPtr corridor);

    /// <summary>
    /// Both handles have the same type, so the compiler won't catch a swap: corridor first, then
    /// mesh.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "navshim_corridor_reset")]
    public static partial int CorridorReset(NavShimHandle corridor, NavShimHandle mesh,
        Vector3* position, Vector3* halfExtents, uint areaMask,
        Vector3* result);

    [LibraryImport(Library, EntryPoint = "navshim_corridor_set_target")]
    public static partial int CorridorSetTarget(NavShimHandle corridor, NavShimHandle mesh,
        Vector3* target, Vector3* halfExtents, uint areaMask,
        Vector3* reachedTarget);

    [LibraryImport(Library, EntryPoint = "navshim_corridor_clear_target")]
    public static partial void CorridorClearTarget(NavShimHandle corridor);

    [LibraryImport(Library, EntryPoint = "navshim_corridor_move")]
    public static partial int CorridorMove(NavShimHandle corridor, NavShimHandle mesh,
        Vector3* desired, uint areaMask, Vector3* result);

    [LibraryImport(Library, EntryPoint = "navshim_corridor_corners")]
    public static partial int CorridorCorners(NavShimHandle corridor, NavShimHandle mesh, uint areaMask,
        float* corners, byte* cornerFlags, int* cornerLinks, int maxCorners);

    [LibraryImport(Library, EntryPoint = "navshim_corridor_is_valid")]
    public static partial int CorridorIsValid(NavShimHandle corridor, NavShimHandle mesh, uint areaMask,
        int lookAhead);
}
