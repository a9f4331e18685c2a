#!/usr/bin/env bash
# Builds the navigation shim (libgrimhold_nav.so) over the system's Recast/Detour libraries.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
include_dir=/usr/include/recastnavigation
if [[ ! -f "$include_dir/DetourNavMesh.h" ]] || ! compgen -G "/usr/lib/*/libDetour.so" >/dev/null; then
    echo "error: librecast-dev is missing; install it with: sudo apt-get install -y librecast-dev" >&2
    exit 1
fi
mkdir -p "$here/build"
out="$here/build/libgrimhold_nav.so"
g++ -std=c++17 -O2 -shared -fPIC -fvisibility=hidden -Wall -Wextra -Werror \
    -isystem "$include_dir" "$here"/navshim/*.cpp \
    -o "$out.tmp" -lDetourCrowd -lDetour -lRecast
mv -f "$out.tmp" "$out"
echo "built $out"
