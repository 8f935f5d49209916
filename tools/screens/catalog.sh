#!/usr/bin/env bash
# Writes the reference screenshots: one PNG per script in shots/, each script run headless on its own new data
# folder, so pictures do not depend on each other. Uses only the game's command line and tools/HeadquartersSaves,
# so the same catalogue runs against any version of the game.
#   tools/screens/catalog.sh OUTDIR        (JOBS=N runs N games at once, default 4; NO_BUILD=1 skips the build)
# A script's first line "# save: LAYOUT MODE [pinned]" picks its data folder: MODE is fresh, mix or full (a prepared
# save) or empty (a first run); "pinned" puts fixed missions on the city map (pin_missions.py).
set -euo pipefail

if [[ $# -ne 1 ]]; then
    echo "usage: $0 OUTDIR" >&2
    exit 2
fi
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
mkdir -p "$1"
out=$(cd "$1" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
start=$SECONDS

if [[ -z "${NO_BUILD:-}" ]]; then
    dotnet build -c Release "$repo/src/Bluewatch.Desktop" -v q --nologo >"$work/build.log" 2>&1 \
        && dotnet build -c Release "$repo/tools/HeadquartersSaves" -v q --nologo >>"$work/build.log" 2>&1 \
        || { cat "$work/build.log" >&2; exit 1; }
fi
export GAME="$repo/src/Bluewatch.Desktop/bin/Release/net10.0/Bluewatch"
export SAVES="$repo/tools/HeadquartersSaves/bin/Release/net10.0/HeadquartersSaves"
export PIN="$here/pin_missions.py" OUT="$out" WORK="$work"
export SEED="${SEED:-}"

shoot() {
    local script=$1 name layout mode pinned data
    name=$(basename "$script" .txt)
    read -r _ _ layout mode pinned < <(head -n 1 "$script")
    data="$WORK/$name"
    mkdir -p "$data"
    # The save is made right before the run, so its timers show about the same time left in every catalogue.
    if [[ "$mode" != empty ]]; then
        "$SAVES" --layout "$layout" --mode "$mode" --data-dir "$data" >/dev/null
    fi
    if [[ "$pinned" == pinned ]]; then python3 "$PIN" "$layout" "$data"; fi
    if ! "$GAME" --headless --software --layout "$layout" --data-dir "$data" --script "$script" ${SEED:+--seed "$SEED"} \
        --screenshot "$OUT/$name.png" 2>"$WORK/$name.log"; then
        echo "FAILED $name (log: last lines below)" >&2
        tail -n 5 "$WORK/$name.log" >&2
        return 1
    fi
    echo "$name"
}
export -f shoot

status=0
ls "$here"/shots/*.txt | xargs -P "${JOBS:-4}" -I{} bash -c 'shoot "$@"' _ {} || status=1
count=$(ls "$out"/*.png 2>/dev/null | wc -l)
echo "$count pictures in $out in $((SECONDS - start)) s"
exit $status
