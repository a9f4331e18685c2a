// Flat C interface of the navigation shim. The C# side (Engine.Navigation) calls these through
// P/Invoke; every struct here is blittable and mirrored there field for field.
#pragma once

#ifdef __cplusplus
#define NAVSHIM_API extern "C" __attribute__((visibility("default")))
#else
#define NAVSHIM_API __attribute__((visibility("default")))
#endif

// Area id given to a triangle that must never become walkable (it still blocks as solid geometry).
#define NAVSHIM_AREA_NOT_WALKABLE 255
// Game areas are 0..15: one polygon flag bit each, so an area mask is a plain flag mask.
#define NAVSHIM_MAX_AREAS 16

// Path and query outcomes.
#define NAVSHIM_PATH_COMPLETE 0
#define NAVSHIM_PATH_PARTIAL 1
#define NAVSHIM_PATH_INVALID 2

// Bake failures (negative returns of navshim_bake).
#define NAVSHIM_ERR_ARGUMENT -1
#define NAVSHIM_ERR_BUILD -2
#define NAVSHIM_ERR_EMPTY -3

// Corner flags (bit set) reported with path corners.
#define NAVSHIM_CORNER_START 1
#define NAVSHIM_CORNER_END 2
#define NAVSHIM_CORNER_LINK_START 4

typedef struct NavShimMesh NavShimMesh;
typedef struct NavShimCorridor NavShimCorridor;

typedef struct NavShimBuildSettings {
    float cellSize;
    float cellHeight;
    float agentRadius;
    float agentHeight;
    float agentMaxClimb;
    float agentMaxSlope;       // degrees
    float regionMinSize;       // cells along one side of the smallest island kept
    float regionMergeSize;     // cells along one side of regions merged into neighbours
    float edgeMaxLength;       // world units, 0 = unlimited
    float edgeMaxError;        // cells
    float detailSampleDistance;  // world units
    float detailSampleMaxError;  // world units
} NavShimBuildSettings;

typedef struct NavShimLink {
    float start[3];
    float end[3];
    float radius;
    int bidirectional;
    int area;
    int active;
} NavShimLink;

typedef struct NavShimLinkState {
    float start[3];        // positions as connected to the mesh (snapped when connected)
    float end[3];
    int present;           // the link made it into the mesh (its start lies inside the mesh bounds)
    int startConnected;    // the start touches a walkable polygon
    int endConnected;
} NavShimLinkState;

typedef struct NavShimHit {
    float position[3];
    float normal[3];
    float distance;
    int area;              // game area of the polygon, -1 when nothing was hit
    int hit;
} NavShimHit;

// --- Baking -----------------------------------------------------------------------------------

// Bakes a single-tile mesh. areas holds one game area id (0..15 or NAVSHIM_AREA_NOT_WALKABLE) per
// triangle. Returns 0 and sets *outMesh, or a negative NAVSHIM_ERR_* with a message in error.
NAVSHIM_API int navshim_bake(const float* vertices, int vertexCount, const int* triangles,
                             const unsigned char* areas, int triangleCount,
                             const NavShimBuildSettings* settings, const NavShimLink* links,
                             int linkCount, NavShimMesh** outMesh, char* error, int errorCapacity);
NAVSHIM_API void navshim_free(NavShimMesh* mesh);

// Replaces the link set and rebuilds the mesh's runtime data from the cached polygons (no re-voxelising).
// Polygon references of the walkable surface stay valid. Returns 0 on success.
NAVSHIM_API int navshim_set_links(NavShimMesh* mesh, const NavShimLink* links, int linkCount);
// Rises whenever a rebuild had to replace the runtime mesh, so corridors from before must be reset.
NAVSHIM_API int navshim_reference_epoch(const NavShimMesh* mesh);
// Switches one link for every query and agent. Returns 0 on success, -1 for a bad index.
NAVSHIM_API int navshim_set_link_active(NavShimMesh* mesh, int linkIndex, int active);
NAVSHIM_API int navshim_get_link_state(const NavShimMesh* mesh, int linkIndex, NavShimLinkState* state);

// Fills up to maxTriangles triangles (9 floats each) with their game areas; returns the total count.
NAVSHIM_API int navshim_get_triangles(const NavShimMesh* mesh, float* vertices, unsigned char* areas,
                                      int maxTriangles);
NAVSHIM_API void navshim_get_bounds(const NavShimMesh* mesh, float* boundsMin, float* boundsMax);

// --- Queries ----------------------------------------------------------------------------------

// Nearest point on a polygon passing the mask within the box of half extents around position.
NAVSHIM_API int navshim_find_nearest(NavShimMesh* mesh, const float* position, const float* halfExtents,
                                     unsigned int areaMask, NavShimHit* hit);
// Path from start to end; returns a NAVSHIM_PATH_* status. cornerLinks gets the link index at link
// starts, -1 elsewhere. *cornerCount is the number written (clamped to maxCorners).
NAVSHIM_API int navshim_find_path(NavShimMesh* mesh, const float* start, const float* end,
                                  const float* halfExtents, unsigned int areaMask, float* corners,
                                  unsigned char* cornerFlags, int* cornerLinks, int maxCorners,
                                  int* cornerCount);
// Walkability ray along the surface. hit->hit is 1 when a wall stops it before end.
// Returns 0, or -1 when start is not on the mesh.
NAVSHIM_API int navshim_raycast(NavShimMesh* mesh, const float* start, const float* end,
                                const float* halfExtents, unsigned int areaMask, NavShimHit* hit);
// Slides from start toward end along the surface. Returns 0, or -1 when start is not on the mesh.
NAVSHIM_API int navshim_move_along_surface(NavShimMesh* mesh, const float* start, const float* end,
                                           const float* halfExtents, unsigned int areaMask,
                                           float* result);

// --- Agent corridors --------------------------------------------------------------------------

NAVSHIM_API NavShimCorridor* navshim_corridor_create(int maxPath);
NAVSHIM_API void navshim_corridor_free(NavShimCorridor* corridor);
// Puts the corridor at the nearest surface point to position, with no target.
// Returns 1 when placed (result written), 0 when nothing walkable is near.
NAVSHIM_API int navshim_corridor_reset(NavShimCorridor* corridor, NavShimMesh* mesh, const float* position,
                                       const float* halfExtents, unsigned int areaMask, float* result);
// Plans from the corridor position to target. Returns a NAVSHIM_PATH_* status; the corridor keeps
// no target when the status is invalid. reachedTarget gets the end actually planned to.
NAVSHIM_API int navshim_corridor_set_target(NavShimCorridor* corridor, NavShimMesh* mesh, const float* target,
                                            const float* halfExtents, unsigned int areaMask,
                                            float* reachedTarget);
// Drops the target, keeping the position.
NAVSHIM_API void navshim_corridor_clear_target(NavShimCorridor* corridor);
// Moves the position along the surface toward desired. Returns 1 and the surface position, 0 when the
// corridor has lost the mesh (reset it).
NAVSHIM_API int navshim_corridor_move(NavShimCorridor* corridor, NavShimMesh* mesh, const float* desired,
                                      unsigned int areaMask, float* result);
// Corners from the corridor position to its target, the position itself first.
NAVSHIM_API int navshim_corridor_corners(NavShimCorridor* corridor, NavShimMesh* mesh, unsigned int areaMask,
                                         float* corners, unsigned char* cornerFlags, int* cornerLinks,
                                         int maxCorners);
// 1 while the first lookAhead polygons of the corridor still exist and pass the mask.
NAVSHIM_API int navshim_corridor_is_valid(NavShimCorridor* corridor, NavShimMesh* mesh, unsigned int areaMask,
                                          int lookAhead);
NAVSHIM_API int navshim_corridor_has_target(const NavShimCorridor* corridor);
