// Shared state of the shim's translation units.
#pragma once

#include <vector>

#include <DetourNavMesh.h>
#include <DetourNavMeshQuery.h>
#include <Recast.h>

#include "navshim.h"

struct NavShimMesh {
    NavShimBuildSettings settings{};
    // The voxelised result is kept so link changes only rebuild the runtime tile.
    rcPolyMesh* polyMesh = nullptr;
    rcPolyMeshDetail* detailMesh = nullptr;
    dtNavMesh* navMesh = nullptr;
    dtNavMeshQuery* query = nullptr;
    dtTileRef tileRef = 0;
    int maxPolys = 0;
    int referenceEpoch = 0;  // rises when polygon references held elsewhere became meaningless
    std::vector<NavShimLink> links;
    std::vector<dtPolyRef> linkPolys;  // per link index; 0 when the tile dropped the link
};

namespace navshim {

constexpr int kMaxPathPolys = 512;
constexpr int kMaxQueryNodes = 4096;

// Game area a lives in Detour as area a + 1 (0 is Recast's "no area") and as flag bit a.
inline unsigned char detourArea(int gameArea) { return static_cast<unsigned char>(gameArea + 1); }
inline int gameArea(unsigned char detourAreaId) {
    return detourAreaId >= 1 && detourAreaId <= NAVSHIM_MAX_AREAS ? detourAreaId - 1 : 0;
}
inline unsigned short areaFlag(int gameArea) { return static_cast<unsigned short>(1u << gameArea); }

inline dtQueryFilter makeFilter(unsigned int areaMask) {
    dtQueryFilter filter;
    filter.setIncludeFlags(static_cast<unsigned short>(areaMask & 0xffffu));
    filter.setExcludeFlags(0);
    return filter;
}

// (Re)creates the runtime tile from the cached polygons and the current links.
bool rebuildTile(NavShimMesh& mesh);
// Fixes the height of a surface point to the polygon's detail surface.
void snapHeight(const NavShimMesh& mesh, dtPolyRef ref, float* point);
int linkIndexOfPoly(const NavShimMesh& mesh, dtPolyRef ref);
int areaOfPoly(const NavShimMesh& mesh, dtPolyRef ref);
// Shared tail of path queries: string-pulls a polygon path and converts the corner data.
int writeCorners(const NavShimMesh& mesh, const float* start, const float* end, const dtPolyRef* path,
                 int pathCount, float* corners, unsigned char* cornerFlags, int* cornerLinks, int maxCorners);

}  // namespace navshim
