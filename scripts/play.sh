#!/usr/bin/env bash
# Builds and starts the game. Without a display it runs inside a virtual one (xvfb-run).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -c Debug -v quiet -nologo >/dev/null
app=src/App/bin/Debug/net10.0/PatchworkPals
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$app" "$@"
fi
exec "$app" "$@"
