#!/usr/bin/env bash
# Builds and starts the game. Without a display it runs inside a virtual one (xvfb-run).
# The game is built in Release and compiled ahead (ReadyToRun): a first launch then has little left to
# compile while it plays, which is what made its first scene switch stutter. It carries its own runtime,
# compiled with the game into one image (composite), so that the framework's generic code over the
# game's types is compiled ahead too: without it the first frame compiled some 250 methods as it ran.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet publish src/App -c Release -r linux-x64 --self-contained true -p:PublishReadyToRun=true \
  -p:PublishReadyToRunComposite=true -o src/App/bin/play -v quiet -nologo >/dev/null
app=src/App/bin/play/PatchworkPals
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$app" "$@"
fi
exec "$app" "$@"
