#!/usr/bin/env bash
# Restores, builds and runs every test project, then prints one summary line.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build PatchworkPals.sln -c Debug -v quiet -nologo
log=$(mktemp)
set +e
dotnet test PatchworkPals.sln --no-build -v quiet -nologo "$@" > "$log" 2>&1
status=$?
set -e
grep -vE 'No test is available|TestAdapterPath|^\s*$' "$log" || true
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
echo "tests: $passed passed, $failed failed"
exit "$status"
