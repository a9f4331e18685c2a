#!/usr/bin/env bash
# Sets up what is missing, builds, and runs every test; ends with one "N passed, N failed, N skipped" line.
set -uo pipefail
cd "$(dirname "$0")"
scripts/setup.sh --configuration Release "$@" || exit 1
log=$(mktemp)
dotnet test Grimhold.slnx -c Release --no-build -nologo 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
summary=$(grep -E "^(Passed|Failed)! +- +Failed: " "$log" | sed -E 's/.*Failed: +([0-9]+), Passed: +([0-9]+), Skipped: +([0-9]+).*/\1 \2 \3/' |
  awk '{f+=$1; p+=$2; s+=$3} END {printf "%d passed, %d failed, %d skipped", p, f, s}')
rm -f "$log"
echo "tests: ${summary:-0 passed, 1 failed, 0 skipped}"
exit "$status"
