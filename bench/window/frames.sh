#!/usr/bin/env bash
# Frame times of the real window under Xvfb at 1920x1080 with a late-game police headquarters (every slot built,
# staff in the rooms): the headquarters view, the city map, and the mission start screen over the map, each drawn
# with OpenGL and with the CPU (--software). Prints the window benchmark's lines (frame, tick, render and present
# p50/p95 in ms) per scene. Usage: bench/window/frames.sh [FRAMES]   (needs xvfb-run; builds Release first)
set -euo pipefail
frames="${1:-300}"
root="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d /tmp/bluewatch-window-bench.XXXXXX)"
[ "${KEEP:-0}" = 1 ] && echo "screenshots in $work" || trap 'rm -rf "$work"' EXIT
dotnet build -c Release "$root/src/Bluewatch.Desktop" -v quiet -nologo >/dev/null
game="$root/src/Bluewatch.Desktop/bin/Release/net10.0/Bluewatch"
dotnet run -c Release --project "$root/tools/HeadquartersSaves" -- --layout police --mode full --data-dir "$work/save" >/dev/null

run() { # data-folder script [flags...]
  local data="$1" script="$2"; shift 2
  xvfb-run -a -s "-screen 0 1920x1080x24" "$game" --data-dir "$data" --window-size 1920x1080 --script "$script" "$@" 2>/dev/null
}

# One mission waits at a fixed place (the city hall's block, whose pin the tap below hits), so the mission start
# screen opens the same way on every run; the game adds its own random ones at start.
python3 - "$work/save/preferences.json" <<'PY'
import json, sys, time
path = sys.argv[1]
document = json.load(open(path))
save = json.loads(document["strings"]["savegame"])
save["missionController"]["missions"] = [{"type": 22, "strength": 11, "duration": 954, "locationId": 9, "state": 0,
    "stateStartTime": int(time.time()), "stateDuration": 6000, "successChance": 1.0, "staffIds": [], "itemId": -1}]
document["strings"]["savegame"] = json.dumps(save)
json.dump(document, open(path, "w"))
PY
printf 'wait 1\n' > "$work/headquarters.txt"
printf 'wait 1\ntap 1836 985\nwait 2\n' > "$work/map.txt"
printf 'wait 1\ntap 1836 985\nwait 2\ntap 517 860\nwait 1.5\n' > "$work/mission-start.txt"

for scene in headquarters map mission-start; do
  for renderer in gl software; do
    rm -rf "$work/run"; cp -r "$work/save" "$work/run"
    flags=(--bench-frames "$frames" --screenshot "$work/$scene-$renderer.png")
    [ "$renderer" = software ] && flags+=(--software)
    echo "# $scene ($renderer)"
    run "$work/run" "$work/$scene.txt" "${flags[@]}" | grep -v '^frames_'
  done
done
