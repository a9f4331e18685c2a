#!/usr/bin/env bash
# Installs the Debian packages the game needs (when it may) and builds the solution.
# Usage: scripts/setup.sh [--with-xvfb] [--configuration Release|Debug] [--quiet]
# --quiet shows the build's output only when the build fails.
set -euo pipefail
cd "$(dirname "$0")/.."

configuration=Release
quiet=false
packages=(
  g++ librecast-dev                      # navigation shim
  fonts-wqy-microhei                     # CJK-capable interface font
  libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6  # window and OpenGL
  libasound2                             # sound device
)
while [[ $# -gt 0 ]]; do
  case "$1" in
    --with-xvfb) packages+=(xvfb xauth); shift ;;
    --configuration) configuration="$2"; shift 2 ;;
    --quiet) quiet=true; shift ;;
    *) echo "setup: unknown option $1" >&2; exit 2 ;;
  esac
done

missing=()
for package in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing+=("$package")
done
if [[ ${#missing[@]} -gt 0 ]]; then
  if [[ $(id -u) -eq 0 ]]; then apt_get=(apt-get); elif sudo -n true 2>/dev/null; then apt_get=(sudo apt-get); else apt_get=(); fi
  if [[ ${#apt_get[@]} -gt 0 ]]; then
    echo "setup: installing ${missing[*]}"
    DEBIAN_FRONTEND=noninteractive "${apt_get[@]}" update -qq
    DEBIAN_FRONTEND=noninteractive "${apt_get[@]}" install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
  else
    echo "setup: please install: ${missing[*]} (apt-get install ${missing[*]})" >&2
  fi
fi

command -v dotnet >/dev/null || { echo "setup: the .NET 10 SDK (dotnet) is required" >&2; exit 1; }
build=(dotnet build Grimhold.slnx -c "$configuration" -nologo -v quiet)
if $quiet; then
  log=$(mktemp)
  if ! "${build[@]}" >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    echo "setup: the build failed" >&2
    exit 1
  fi
  rm -f "$log"
else
  "${build[@]}"
fi
