#!/usr/bin/env bash
# Sets up what is missing, builds, and runs every test; ends with one "N passed, N failed, N skipped" line.
# Usage: ./test.sh [--with-xvfb] [dotnet test options, e.g. --filter Routine]
set -uo pipefail
cd "$(dirname "$0")"
setup_options=(--configuration Release)
test_options=()
while [[ $# -gt 0 ]]; do
  case "$1" in
    --with-xvfb) setup_options+=("$1"); shift ;;
    *) test_options+=("$1"); shift ;;
  esac
done
scripts/setup.sh "${setup_options[@]}" || exit 1
log=$(mktemp)
dotnet test Grimhold.slnx -c Release --no-build -nologo "${test_options[@]}" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
counts=$(grep -E "^(Passed|Failed)! +- +Failed: " "$log" | sed -E 's/.*Failed: +([0-9]+), Passed: +([0-9]+), Skipped: +([0-9]+).*/\1 \2 \3/')
rm -f "$log"
if [[ -z "$counts" && $status -ne 0 ]]; then
  # The run failed before any test assembly reported (a bad option, say): count that as a failure.
  echo "tests: 0 passed, 1 failed, 0 skipped"
else
  echo "tests: $(awk '{f+=$1; p+=$2; s+=$3} END {printf "%d passed, %d failed, %d skipped", p, f, s}' <<<"$counts")"
fi
exit "$status"
