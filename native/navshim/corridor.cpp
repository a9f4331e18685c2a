// Per-agent polygon corridors: the agent's position, its planned polygons and its target.
#include <DetourCommon.h>
#include <DetourPathCorridor.h>

#include "internal.h"

struct NavShimCorridor {
    dtPathCorridor corridor;
    bool hasTarget = false;
};

using namespace navshim;

namespace {

bool corridorOnMesh(const NavShimCorridor& c, const NavShimMesh& mesh) {
    const dtPolyRef first = c.corridor.getFirstPoly();
    return first && mesh.navMesh->isValidPolyRef(first);
}

}  // namespace

NAVSHIM_API NavShimCorridor* navshim_corridor_create(int maxPath) {
    NavShimCorridor* c = new NavShimCorridor();
    if (!c->corridor.init(maxPath > 0 ? maxPath : kMaxPathPolys)) {
        delete c;
        return nullptr;
    }
    return c;
}

NAVSHIM_API void navshim_corridor_free(NavShimCorridor* corridor) { delete corridor; }

NAVSHIM_API int navshim_corridor_reset(NavShimCorridor* c, NavShimMesh* mesh, const float* position,
                                       const float* halfExtents, unsigned int areaMask, float* result) {
    if (!c || !mesh || !position || !halfExtents || !result) return 0;
    const dtQueryFilter filter = makeFilter(areaMask);
    dtPolyRef ref = 0;
    float nearest[3];
    mesh->query->findNearestPoly(position, halfExtents, &filter, &ref, nearest);
    c->hasTarget = false;
    if (!ref) {
        c->corridor.reset(0, position);
        return 0;
    }
    c->corridor.reset(ref, nearest);
    rcVcopy(result, nearest);
    return 1;
}

NAVSHIM_API int navshim_corridor_set_target(NavShimCorridor* c, NavShimMesh* mesh, const float* target,
                                            const float* halfExtents, unsigned int areaMask,
                                            float* reachedTarget) {
    if (!c || !mesh || !target || !halfExtents || !corridorOnMesh(*c, *mesh)) return NAVSHIM_PATH_INVALID;
    const dtQueryFilter filter = makeFilter(areaMask);
    const dtPolyRef startRef = c->corridor.getFirstPoly();
    float startPos[3];
    rcVcopy(startPos, c->corridor.getPos());
    dtPolyRef endRef = 0;
    float endPos[3];
    mesh->query->findNearestPoly(target, halfExtents, &filter, &endRef, endPos);
    dtPolyRef path[kMaxPathPolys];
    int pathCount = 0;
    if (!endRef ||
        dtStatusFailed(mesh->query->findPath(startRef, endRef, startPos, endPos, &filter, path, &pathCount,
                                             kMaxPathPolys)) ||
        pathCount == 0) {
        navshim_corridor_clear_target(c);
        return NAVSHIM_PATH_INVALID;
    }
    const bool partial = path[pathCount - 1] != endRef;
    if (partial) mesh->query->closestPointOnPoly(path[pathCount - 1], endPos, endPos, nullptr);
    c->corridor.setCorridor(endPos, path, pathCount);
    c->hasTarget = true;
    if (reachedTarget) rcVcopy(reachedTarget, endPos);
    return partial ? NAVSHIM_PATH_PARTIAL : NAVSHIM_PATH_COMPLETE;
}

NAVSHIM_API void navshim_corridor_clear_target(NavShimCorridor* c) {
    if (!c) return;
    float pos[3];
    rcVcopy(pos, c->corridor.getPos());
    c->corridor.reset(c->corridor.getFirstPoly(), pos);
    c->hasTarget = false;
}

NAVSHIM_API int navshim_corridor_move(NavShimCorridor* c, NavShimMesh* mesh, const float* desired,
                                      unsigned int areaMask, float* result) {
    if (!c || !mesh || !desired || !result || !corridorOnMesh(*c, *mesh)) return 0;
    const dtQueryFilter filter = makeFilter(areaMask);
    if (!c->corridor.movePosition(desired, mesh->query, &filter)) return 0;
    rcVcopy(result, c->corridor.getPos());
    snapHeight(*mesh, c->corridor.getFirstPoly(), result);
    // Without a target the corridor is just the polygon under the agent; keep it from growing.
    if (!c->hasTarget) c->corridor.reset(c->corridor.getFirstPoly(), result);
    return 1;
}

NAVSHIM_API int navshim_corridor_corners(NavShimCorridor* c, NavShimMesh* mesh, unsigned int areaMask,
                                         float* corners, unsigned char* cornerFlags, int* cornerLinks,
                                         int maxCorners) {
    (void)areaMask;
    if (!c || !mesh || !corners || !c->hasTarget || !corridorOnMesh(*c, *mesh)) return 0;
    return writeCorners(*mesh, c->corridor.getPos(), c->corridor.getTarget(), c->corridor.getPath(),
                        c->corridor.getPathCount(), corners, cornerFlags, cornerLinks, maxCorners);
}

NAVSHIM_API int navshim_corridor_is_valid(NavShimCorridor* c, NavShimMesh* mesh, unsigned int areaMask,
                                          int lookAhead) {
    if (!c || !mesh || !corridorOnMesh(*c, *mesh)) return 0;
    const dtQueryFilter filter = makeFilter(areaMask);
    return c->corridor.isValid(lookAhead, mesh->query, &filter) ? 1 : 0;
}

NAVSHIM_API int navshim_corridor_has_target(const NavShimCorridor* c) { return c && c->hasTarget ? 1 : 0; }
