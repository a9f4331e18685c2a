// Voxelises triangle soup into a polygon mesh and turns it into a single runtime tile.
#include <cmath>
#include <cstdio>
#include <cstring>
#include <memory>

#include <DetourAlloc.h>
#include <DetourNavMeshBuilder.h>

#include "internal.h"

namespace {

struct HeightfieldDeleter { void operator()(rcHeightfield* p) const { rcFreeHeightField(p); } };
struct CompactDeleter { void operator()(rcCompactHeightfield* p) const { rcFreeCompactHeightfield(p); } };
struct ContourDeleter { void operator()(rcContourSet* p) const { rcFreeContourSet(p); } };

int fail(char* error, int capacity, int code, const char* message) {
    if (error && capacity > 0) std::snprintf(error, static_cast<size_t>(capacity), "%s", message);
    return code;
}

bool validSettings(const NavShimBuildSettings& s) {
    return s.cellSize > 0 && s.cellHeight > 0 && s.agentRadius >= 0 && s.agentHeight > 0 &&
           s.agentMaxClimb >= 0 && s.agentMaxSlope >= 0 && s.agentMaxSlope < 90;
}

unsigned int nextPow2(unsigned int v) {
    unsigned int p = 1;
    while (p < v) p <<= 1;
    return p;
}

}  // namespace

namespace navshim {

bool rebuildTile(NavShimMesh& mesh) {
    const rcPolyMesh& pm = *mesh.polyMesh;
    const rcPolyMeshDetail& dm = *mesh.detailMesh;
    const int linkCount = static_cast<int>(mesh.links.size());

    std::vector<float> conVerts(linkCount * 6);
    std::vector<float> conRadius(linkCount);
    std::vector<unsigned short> conFlags(linkCount);
    std::vector<unsigned char> conAreas(linkCount);
    std::vector<unsigned char> conDir(linkCount);
    std::vector<unsigned int> conIds(linkCount);
    for (int i = 0; i < linkCount; ++i) {
        const NavShimLink& link = mesh.links[i];
        std::memcpy(&conVerts[i * 6], link.start, sizeof(float) * 3);
        std::memcpy(&conVerts[i * 6 + 3], link.end, sizeof(float) * 3);
        conRadius[i] = link.radius;
        conFlags[i] = link.active ? areaFlag(link.area) : 0;
        conAreas[i] = detourArea(link.area);
        conDir[i] = link.bidirectional ? DT_OFFMESH_CON_BIDIR : 0;
        conIds[i] = static_cast<unsigned int>(i);
    }

    dtNavMeshCreateParams params;
    std::memset(&params, 0, sizeof(params));
    params.verts = pm.verts;
    params.vertCount = pm.nverts;
    params.polys = pm.polys;
    params.polyAreas = pm.areas;
    params.polyFlags = pm.flags;
    params.polyCount = pm.npolys;
    params.nvp = pm.nvp;
    params.detailMeshes = dm.meshes;
    params.detailVerts = dm.verts;
    params.detailVertsCount = dm.nverts;
    params.detailTris = dm.tris;
    params.detailTriCount = dm.ntris;
    params.offMeshConVerts = linkCount ? conVerts.data() : nullptr;
    params.offMeshConRad = linkCount ? conRadius.data() : nullptr;
    params.offMeshConFlags = linkCount ? conFlags.data() : nullptr;
    params.offMeshConAreas = linkCount ? conAreas.data() : nullptr;
    params.offMeshConDir = linkCount ? conDir.data() : nullptr;
    params.offMeshConUserID = linkCount ? conIds.data() : nullptr;
    params.offMeshConCount = linkCount;
    params.walkableHeight = mesh.settings.agentHeight;
    params.walkableRadius = mesh.settings.agentRadius;
    params.walkableClimb = mesh.settings.agentMaxClimb;
    rcVcopy(params.bmin, pm.bmin);
    rcVcopy(params.bmax, pm.bmax);
    params.cs = pm.cs;
    params.ch = pm.ch;
    params.buildBvTree = true;

    unsigned char* data = nullptr;
    int dataSize = 0;
    if (!dtCreateNavMeshData(&params, &data, &dataSize)) return false;

    const int polysNeeded = pm.npolys + linkCount;
    if (mesh.navMesh && polysNeeded <= mesh.maxPolys) {
        // Reloading under the old tile reference keeps every polygon reference held by agents valid.
        mesh.navMesh->removeTile(mesh.tileRef, nullptr, nullptr);
        dtTileRef newRef = 0;
        if (dtStatusFailed(mesh.navMesh->addTile(data, dataSize, DT_TILE_FREE_DATA, mesh.tileRef, &newRef))) {
            dtFree(data);
            return false;
        }
        mesh.tileRef = newRef;
    } else {
        dtNavMesh* nav = dtAllocNavMesh();
        dtNavMeshParams navParams;
        std::memset(&navParams, 0, sizeof(navParams));
        rcVcopy(navParams.orig, pm.bmin);
        navParams.tileWidth = pm.bmax[0] - pm.bmin[0];
        navParams.tileHeight = pm.bmax[2] - pm.bmin[2];
        navParams.maxTiles = 1;
        // Head room so later link sets can grow without invalidating references.
        navParams.maxPolys = static_cast<int>(nextPow2(static_cast<unsigned int>(polysNeeded + 64)));
        dtTileRef newRef = 0;
        if (!nav || dtStatusFailed(nav->init(&navParams)) ||
            dtStatusFailed(nav->addTile(data, dataSize, DT_TILE_FREE_DATA, 0, &newRef))) {
            dtFree(data);
            dtFreeNavMesh(nav);
            return false;
        }
        dtNavMeshQuery* query = mesh.query ? mesh.query : dtAllocNavMeshQuery();
        if (!query || dtStatusFailed(query->init(nav, kMaxQueryNodes))) {
            dtFreeNavMesh(nav);
            return false;
        }
        dtFreeNavMesh(mesh.navMesh);
        mesh.navMesh = nav;
        mesh.query = query;
        mesh.tileRef = newRef;
        mesh.maxPolys = navParams.maxPolys;
        ++mesh.referenceEpoch;
    }

    mesh.linkPolys.assign(linkCount, 0);
    const dtMeshTile* tile = mesh.navMesh->getTileByRef(mesh.tileRef);
    const dtPolyRef base = mesh.navMesh->getPolyRefBase(tile);
    for (int i = 0; i < tile->header->offMeshConCount; ++i) {
        const dtOffMeshConnection& con = tile->offMeshCons[i];
        if (con.userId < static_cast<unsigned int>(linkCount)) mesh.linkPolys[con.userId] = base | con.poly;
    }
    return true;
}

}  // namespace navshim

NAVSHIM_API int navshim_bake(const float* vertices, int vertexCount, const int* triangles,
                             const unsigned char* areas, int triangleCount,
                             const NavShimBuildSettings* settings, const NavShimLink* links,
                             int linkCount, NavShimMesh** outMesh, char* error, int errorCapacity) {
    if (!outMesh || !settings || !vertices || !triangles || !areas || vertexCount < 3 || triangleCount < 1 ||
        linkCount < 0 || (linkCount > 0 && !links))
        return fail(error, errorCapacity, NAVSHIM_ERR_ARGUMENT, "geometry, settings or links missing");
    *outMesh = nullptr;
    const NavShimBuildSettings& s = *settings;
    if (!validSettings(s)) return fail(error, errorCapacity, NAVSHIM_ERR_ARGUMENT, "invalid build settings");
    for (int i = 0; i < triangleCount * 3; ++i)
        if (triangles[i] < 0 || triangles[i] >= vertexCount)
            return fail(error, errorCapacity, NAVSHIM_ERR_ARGUMENT, "triangle index out of range");
    for (int i = 0; i < triangleCount; ++i)
        if (areas[i] >= NAVSHIM_MAX_AREAS && areas[i] != NAVSHIM_AREA_NOT_WALKABLE)
            return fail(error, errorCapacity, NAVSHIM_ERR_ARGUMENT, "triangle area out of range");
    for (int i = 0; i < linkCount; ++i)
        if (links[i].area < 0 || links[i].area >= NAVSHIM_MAX_AREAS)
            return fail(error, errorCapacity, NAVSHIM_ERR_ARGUMENT, "link area out of range");

    rcConfig cfg;
    std::memset(&cfg, 0, sizeof(cfg));
    cfg.cs = s.cellSize;
    cfg.ch = s.cellHeight;
    cfg.walkableSlopeAngle = s.agentMaxSlope;
    cfg.walkableHeight = static_cast<int>(std::ceil(s.agentHeight / cfg.ch));
    cfg.walkableClimb = static_cast<int>(std::floor(s.agentMaxClimb / cfg.ch));
    cfg.walkableRadius = static_cast<int>(std::ceil(s.agentRadius / cfg.cs));
    cfg.maxEdgeLen = static_cast<int>(s.edgeMaxLength / cfg.cs);
    cfg.maxSimplificationError = s.edgeMaxError;
    cfg.minRegionArea = static_cast<int>(rcSqr(s.regionMinSize));
    cfg.mergeRegionArea = static_cast<int>(rcSqr(s.regionMergeSize));
    cfg.maxVertsPerPoly = DT_VERTS_PER_POLYGON;
    cfg.detailSampleDist = s.detailSampleDistance < 0.9f ? 0 : s.detailSampleDistance;
    cfg.detailSampleMaxError = s.detailSampleMaxError;
    rcCalcBounds(vertices, vertexCount, cfg.bmin, cfg.bmax);
    cfg.bmax[1] += s.agentHeight;  // flat ground still needs head room in the voxel column
    rcCalcGridSize(cfg.bmin, cfg.bmax, cfg.cs, &cfg.width, &cfg.height);
    if (cfg.width > 8192 || cfg.height > 8192)
        return fail(error, errorCapacity, NAVSHIM_ERR_ARGUMENT, "geometry too large for one tile at this cell size");

    rcContext ctx(false);
    std::unique_ptr<rcHeightfield, HeightfieldDeleter> solid(rcAllocHeightfield());
    if (!solid || !rcCreateHeightfield(&ctx, *solid, cfg.width, cfg.height, cfg.bmin, cfg.bmax, cfg.cs, cfg.ch))
        return fail(error, errorCapacity, NAVSHIM_ERR_BUILD, "could not create the height field");

    // Slope decides walkability; the caller's id then names the area of each walkable triangle.
    std::vector<unsigned char> triAreas(triangleCount, RC_NULL_AREA);
    rcMarkWalkableTriangles(&ctx, cfg.walkableSlopeAngle, vertices, vertexCount, triangles, triangleCount,
                            triAreas.data());
    for (int i = 0; i < triangleCount; ++i)
        triAreas[i] = (triAreas[i] == RC_NULL_AREA || areas[i] == NAVSHIM_AREA_NOT_WALKABLE)
                          ? RC_NULL_AREA
                          : navshim::detourArea(areas[i]);
    if (!rcRasterizeTriangles(&ctx, vertices, vertexCount, triangles, triAreas.data(), triangleCount, *solid,
                              cfg.walkableClimb))
        return fail(error, errorCapacity, NAVSHIM_ERR_BUILD, "could not rasterise the triangles");

    rcFilterLowHangingWalkableObstacles(&ctx, cfg.walkableClimb, *solid);
    rcFilterLedgeSpans(&ctx, cfg.walkableHeight, cfg.walkableClimb, *solid);
    rcFilterWalkableLowHeightSpans(&ctx, cfg.walkableHeight, *solid);

    std::unique_ptr<rcCompactHeightfield, CompactDeleter> chf(rcAllocCompactHeightfield());
    if (!chf || !rcBuildCompactHeightfield(&ctx, cfg.walkableHeight, cfg.walkableClimb, *solid, *chf))
        return fail(error, errorCapacity, NAVSHIM_ERR_BUILD, "could not build the compact height field");
    solid.reset();
    if (cfg.walkableRadius > 0 && !rcErodeWalkableArea(&ctx, cfg.walkableRadius, *chf))
        return fail(error, errorCapacity, NAVSHIM_ERR_BUILD, "could not erode the walkable area");
    if (!rcBuildDistanceField(&ctx, *chf) ||
        !rcBuildRegions(&ctx, *chf, 0, cfg.minRegionArea, cfg.mergeRegionArea))
        return fail(error, errorCapacity, NAVSHIM_ERR_BUILD, "could not build regions");

    std::unique_ptr<rcContourSet, ContourDeleter> contours(rcAllocContourSet());
    if (!contours || !rcBuildContours(&ctx, *chf, cfg.maxSimplificationError, cfg.maxEdgeLen, *contours))
        return fail(error, errorCapacity, NAVSHIM_ERR_BUILD, "could not build contours");

    std::unique_ptr<NavShimMesh> mesh(new NavShimMesh());
    mesh->settings = s;
    mesh->polyMesh = rcAllocPolyMesh();
    mesh->detailMesh = rcAllocPolyMeshDetail();
    if (!mesh->polyMesh || !mesh->detailMesh ||
        !rcBuildPolyMesh(&ctx, *contours, cfg.maxVertsPerPoly, *mesh->polyMesh)) {
        navshim_free(mesh.release());
        return fail(error, errorCapacity, NAVSHIM_ERR_BUILD, "could not build polygons");
    }
    if (mesh->polyMesh->npolys == 0) {
        navshim_free(mesh.release());
        return fail(error, errorCapacity, NAVSHIM_ERR_EMPTY, "no walkable surface for this agent");
    }
    if (!rcBuildPolyMeshDetail(&ctx, *mesh->polyMesh, *chf, cfg.detailSampleDist, cfg.detailSampleMaxError,
                               *mesh->detailMesh)) {
        navshim_free(mesh.release());
        return fail(error, errorCapacity, NAVSHIM_ERR_BUILD, "could not build the detail mesh");
    }
    rcPolyMesh& pm = *mesh->polyMesh;
    for (int i = 0; i < pm.npolys; ++i) {
        if (pm.areas[i] < 1 || pm.areas[i] > NAVSHIM_MAX_AREAS) pm.areas[i] = navshim::detourArea(0);
        pm.flags[i] = navshim::areaFlag(navshim::gameArea(pm.areas[i]));
    }

    mesh->links.assign(links, links + linkCount);
    if (!navshim::rebuildTile(*mesh)) {
        navshim_free(mesh.release());
        return fail(error, errorCapacity, NAVSHIM_ERR_BUILD, "could not create the runtime mesh");
    }
    *outMesh = mesh.release();
    return 0;
}

NAVSHIM_API void navshim_free(NavShimMesh* mesh) {
    if (!mesh) return;
    dtFreeNavMeshQuery(mesh->query);
    dtFreeNavMesh(mesh->navMesh);
    rcFreePolyMesh(mesh->polyMesh);
    rcFreePolyMeshDetail(mesh->detailMesh);
    delete mesh;
}

NAVSHIM_API int navshim_set_links(NavShimMesh* mesh, const NavShimLink* links, int linkCount) {
    if (!mesh || linkCount < 0 || (linkCount > 0 && !links)) return -1;
    for (int i = 0; i < linkCount; ++i)
        if (links[i].area < 0 || links[i].area >= NAVSHIM_MAX_AREAS) return -1;
    std::vector<NavShimLink> previous = mesh->links;
    mesh->links.assign(links, links + linkCount);
    if (navshim::rebuildTile(*mesh)) return 0;
    mesh->links = previous;
    return -1;
}

NAVSHIM_API int navshim_reference_epoch(const NavShimMesh* mesh) { return mesh ? mesh->referenceEpoch : 0; }

NAVSHIM_API int navshim_set_link_active(NavShimMesh* mesh, int linkIndex, int active) {
    if (!mesh || linkIndex < 0 || linkIndex >= static_cast<int>(mesh->links.size())) return -1;
    NavShimLink& link = mesh->links[linkIndex];
    link.active = active ? 1 : 0;
    const dtPolyRef ref = mesh->linkPolys[linkIndex];
    if (ref) mesh->navMesh->setPolyFlags(ref, link.active ? navshim::areaFlag(link.area) : 0);
    return 0;
}

NAVSHIM_API int navshim_get_link_state(const NavShimMesh* mesh, int linkIndex, NavShimLinkState* state) {
    if (!mesh || !state || linkIndex < 0 || linkIndex >= static_cast<int>(mesh->links.size())) return -1;
    std::memset(state, 0, sizeof(*state));
    const NavShimLink& link = mesh->links[linkIndex];
    rcVcopy(state->start, link.start);
    rcVcopy(state->end, link.end);
    const dtPolyRef ref = mesh->linkPolys[linkIndex];
    if (!ref) return 0;
    state->present = 1;
    const dtOffMeshConnection* con = mesh->navMesh->getOffMeshConnectionByRef(ref);
    if (con) {
        rcVcopy(state->start, &con->pos[0]);
        rcVcopy(state->end, &con->pos[3]);
    }
    const dtMeshTile* tile = nullptr;
    const dtPoly* poly = nullptr;
    if (dtStatusFailed(mesh->navMesh->getTileAndPolyByRef(ref, &tile, &poly))) return 0;
    for (unsigned int k = poly->firstLink; k != DT_NULL_LINK; k = tile->links[k].next) {
        if (tile->links[k].edge == 0) state->startConnected = 1;
        if (tile->links[k].edge == 1) state->endConnected = 1;
    }
    return 0;
}

NAVSHIM_API void navshim_get_bounds(const NavShimMesh* mesh, float* boundsMin, float* boundsMax) {
    if (!mesh) return;
    rcVcopy(boundsMin, mesh->polyMesh->bmin);
    rcVcopy(boundsMax, mesh->polyMesh->bmax);
}

NAVSHIM_API int navshim_get_triangles(const NavShimMesh* mesh, float* vertices, unsigned char* areas,
                                      int maxTriangles) {
    if (!mesh) return 0;
    const dtMeshTile* tile = mesh->navMesh->getTileByRef(mesh->tileRef);
    if (!tile || !tile->header) return 0;
    int written = 0;
    for (int i = 0; i < tile->header->polyCount; ++i) {
        const dtPoly& poly = tile->polys[i];
        if (poly.getType() != DT_POLYTYPE_GROUND) continue;
        const dtPolyDetail& detail = tile->detailMeshes[i];
        for (int j = 0; j < detail.triCount; ++j) {
            if (written < maxTriangles && vertices && areas) {
                const unsigned char* t = &tile->detailTris[(detail.triBase + j) * 4];
                for (int k = 0; k < 3; ++k) {
                    const float* v = t[k] < poly.vertCount
                                         ? &tile->verts[poly.verts[t[k]] * 3]
                                         : &tile->detailVerts[(detail.vertBase + t[k] - poly.vertCount) * 3];
                    rcVcopy(&vertices[written * 9 + k * 3], v);
                }
                areas[written] = static_cast<unsigned char>(navshim::gameArea(poly.getArea()));
            }
            ++written;
        }
    }
    return written;
}
