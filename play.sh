#!/usr/bin/env bash
# Sets up what is missing, builds, and plays Grimhold. Options after the command go to the game (see --help).
# Without a display: ./play.sh --headless, or xvfb-run -a ./play.sh to play in a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
scripts/setup.sh --configuration Release --quiet >&2
exec dotnet src/Game/bin/Release/net10.0/Grimhold.dll "$@"
