// Point, path, ray and slide queries against a baked mesh.
#include <cfloat>
#include <cmath>
#include <cstring>

#include <DetourCommon.h>

#include "internal.h"

namespace navshim {

void snapHeight(const NavShimMesh& mesh, dtPolyRef ref, float* point) {
    float height = point[1];
    if (dtStatusSucceed(mesh.query->getPolyHeight(ref, point, &height))) point[1] = height;
}

int linkIndexOfPoly(const NavShimMesh& mesh, dtPolyRef ref) {
    const dtOffMeshConnection* con = mesh.navMesh->getOffMeshConnectionByRef(ref);
    if (!con || con->userId >= mesh.links.size()) return -1;
    return static_cast<int>(con->userId);
}

int areaOfPoly(const NavShimMesh& mesh, dtPolyRef ref) {
    unsigned char area = 0;
    if (dtStatusFailed(mesh.navMesh->getPolyArea(ref, &area))) return -1;
    return gameArea(area);
}

int writeCorners(const NavShimMesh& mesh, const float* start, const float* end, const dtPolyRef* path,
                 int pathCount, float* corners, unsigned char* cornerFlags, int* cornerLinks, int maxCorners) {
    if (pathCount <= 0 || maxCorners <= 0) return 0;
    unsigned char flags[kMaxPathPolys];
    dtPolyRef refs[kMaxPathPolys];
    const int capacity = maxCorners < kMaxPathPolys ? maxCorners : kMaxPathPolys;
    int count = 0;
    if (dtStatusFailed(mesh.query->findStraightPath(start, end, path, pathCount, corners, flags, refs, &count,
                                                    capacity, 0)))
        return 0;
    // Standing exactly on a link's entry, the string-puller skips the first portal and drops the link's
    // corner: the start itself is where the link begins, so it carries the link.
    if (count > 0 && pathCount >= 2) {
        const dtMeshTile* tile = nullptr;
        const dtPoly* next = nullptr;
        bool listed = false;
        for (int i = 0; i < count; ++i) listed |= refs[i] == path[1];
        if (!listed && dtStatusSucceed(mesh.navMesh->getTileAndPolyByRef(path[1], &tile, &next)) &&
            next->getType() == DT_POLYTYPE_OFFMESH_CONNECTION) {
            flags[0] |= DT_STRAIGHTPATH_OFFMESH_CONNECTION;
            refs[0] = path[1];
        }
    }
    for (int i = 0; i < count; ++i) {
        if (cornerFlags) cornerFlags[i] = flags[i];
        if (cornerLinks)
            cornerLinks[i] = (flags[i] & DT_STRAIGHTPATH_OFFMESH_CONNECTION) ? linkIndexOfPoly(mesh, refs[i]) : -1;
    }
    return count;
}

}  // namespace navshim

using namespace navshim;

NAVSHIM_API int navshim_find_nearest(NavShimMesh* mesh, const float* position, const float* halfExtents,
                                     unsigned int areaMask, NavShimHit* hit) {
    if (!mesh || !position || !halfExtents || !hit) return -1;
    std::memset(hit, 0, sizeof(*hit));
    hit->area = -1;
    const dtQueryFilter filter = makeFilter(areaMask);
    dtPolyRef ref = 0;
    float nearest[3];
    if (dtStatusFailed(mesh->query->findNearestPoly(position, halfExtents, &filter, &ref, nearest)) || !ref)
        return 0;
    rcVcopy(hit->position, nearest);
    hit->normal[1] = 1.0f;
    hit->distance = dtVdist(position, nearest);
    hit->area = areaOfPoly(*mesh, ref);
    hit->hit = 1;
    return 0;
}

NAVSHIM_API int navshim_find_path(NavShimMesh* mesh, const float* start, const float* end,
                                  const float* halfExtents, unsigned int areaMask, float* corners,
                                  unsigned char* cornerFlags, int* cornerLinks, int maxCorners,
                                  int* cornerCount) {
    if (cornerCount) *cornerCount = 0;
    if (!mesh || !start || !end || !halfExtents || !corners || !cornerCount) return NAVSHIM_PATH_INVALID;
    const dtQueryFilter filter = makeFilter(areaMask);
    dtPolyRef startRef = 0, endRef = 0;
    float startPos[3], endPos[3];
    mesh->query->findNearestPoly(start, halfExtents, &filter, &startRef, startPos);
    mesh->query->findNearestPoly(end, halfExtents, &filter, &endRef, endPos);
    if (!startRef || !endRef) return NAVSHIM_PATH_INVALID;

    dtPolyRef path[kMaxPathPolys];
    int pathCount = 0;
    const dtStatus status =
        mesh->query->findPath(startRef, endRef, startPos, endPos, &filter, path, &pathCount, kMaxPathPolys);
    if (dtStatusFailed(status) || pathCount == 0) return NAVSHIM_PATH_INVALID;
    const bool partial = path[pathCount - 1] != endRef;
    if (partial) mesh->query->closestPointOnPoly(path[pathCount - 1], endPos, endPos, nullptr);
    *cornerCount = writeCorners(*mesh, startPos, endPos, path, pathCount, corners, cornerFlags, cornerLinks,
                                maxCorners);
    if (*cornerCount == 0) return NAVSHIM_PATH_INVALID;
    return partial ? NAVSHIM_PATH_PARTIAL : NAVSHIM_PATH_COMPLETE;
}

NAVSHIM_API int navshim_raycast(NavShimMesh* mesh, const float* start, const float* end,
                                const float* halfExtents, unsigned int areaMask, NavShimHit* hit) {
    if (!mesh || !start || !end || !halfExtents || !hit) return -1;
    std::memset(hit, 0, sizeof(*hit));
    hit->area = -1;
    const dtQueryFilter filter = makeFilter(areaMask);
    dtPolyRef startRef = 0;
    float startPos[3];
    mesh->query->findNearestPoly(start, halfExtents, &filter, &startRef, startPos);
    if (!startRef) return -1;

    dtPolyRef visited[kMaxPathPolys];
    dtRaycastHit ray;
    std::memset(&ray, 0, sizeof(ray));
    ray.path = visited;
    ray.maxPath = kMaxPathPolys;
    if (dtStatusFailed(mesh->query->raycast(startRef, startPos, end, &filter, 0, &ray))) return -1;
    const dtPolyRef last = ray.pathCount > 0 ? visited[ray.pathCount - 1] : startRef;
    if (ray.t > 1.0f) {
        rcVcopy(hit->position, end);
        hit->normal[1] = 1.0f;
    } else {
        dtVlerp(hit->position, startPos, end, ray.t);
        rcVcopy(hit->normal, ray.hitNormal);
        hit->hit = 1;
    }
    snapHeight(*mesh, last, hit->position);
    hit->distance = dtVdist(startPos, hit->position);
    hit->area = areaOfPoly(*mesh, last);
    return 0;
}

NAVSHIM_API int navshim_move_along_surface(NavShimMesh* mesh, const float* start, const float* end,
                                           const float* halfExtents, unsigned int areaMask,
                                           float* result) {
    if (!mesh || !start || !end || !halfExtents || !result) return -1;
    const dtQueryFilter filter = makeFilter(areaMask);
    dtPolyRef startRef = 0;
    float startPos[3];
    mesh->query->findNearestPoly(start, halfExtents, &filter, &startRef, startPos);
    if (!startRef) return -1;
    dtPolyRef visited[16];
    int visitedCount = 0;
    if (dtStatusFailed(mesh->query->moveAlongSurface(startRef, startPos, end, &filter, result, visited,
                                                     &visitedCount, 16)))
        return -1;
    snapHeight(*mesh, visitedCount > 0 ? visited[visitedCount - 1] : startRef, result);
    return 0;
}
