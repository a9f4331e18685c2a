#!/usr/bin/env bash
# Sets up what is missing, builds, and plays Grimhold. Options after the command go to the game (see --help).
set -euo pipefail
cd "$(dirname "$0")"
scripts/setup.sh --configuration Release >&2
exec dotnet src/Game/bin/Release/net10.0/Grimhold.dll "$@"
