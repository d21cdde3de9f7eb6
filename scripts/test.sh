#!/usr/bin/env bash
# Restores, builds and runs every test project.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build PatchworkPals.sln -c Debug -v quiet -nologo
dotnet test PatchworkPals.sln --no-build -v quiet -nologo "$@"
