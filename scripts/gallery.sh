#!/usr/bin/env bash
# Renders every screen and popup of the game and each demo scene to PNG, for reviewing the look.
# Usage: scripts/gallery.sh [OUT_DIR] [SHOT...]   (default OUT_DIR: gallery/, default: every shot)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-gallery}
shift || true
mkdir -p "$out"
dotnet build src/App -c Debug -v quiet -nologo >/dev/null
app=$PWD/src/App/bin/Debug/net10.0/PatchworkPals
if [ $# -gt 0 ]; then shots=("$@"); else mapfile -t shots < <("$app" --list-shots); fi
run_one() {
  local app=$1 out=$2 name=$3 data
  data=$(mktemp -d)
  # Each shot gets its own virtual display and a fresh data directory.
  if timeout 90 xvfb-run -a -s "-screen 0 1280x1024x24" "$app" --shot "$name" --data-dir "$data" \
      --screenshot "$out/$name.png" >"$data/out.log" 2>&1 && [ -s "$out/$name.png" ]; then
    echo "ok   $name"
  else
    echo "FAIL $name (log: $data/out.log)"; return 1
  fi
  rm -rf "$data"
}
export -f run_one
printf '%s\n' "${shots[@]}" | xargs -P "${GALLERY_JOBS:-4}" -I{} bash -c 'run_one "$@"' _ "$app" "$(cd "$out" && pwd)" {}
echo "gallery: ${#shots[@]} shots in $out/"
