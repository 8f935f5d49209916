#!/usr/bin/env bash
# Runs every test of the game, the engine, the platform layer, the desktop window and the backend.
# On a fresh Debian machine with the .NET SDK this is all the set-up there is: without a display it runs
# under xvfb-run, installing Debian's xvfb and xauth first when run as root.
set -euo pipefail
cd "$(dirname "$0")"

need_xvfb=false
if [[ -z "${DISPLAY:-}" ]]; then need_xvfb=true; fi

if $need_xvfb && ! command -v xvfb-run >/dev/null 2>&1; then
  if [[ $(id -u) -eq 0 ]]; then
    echo "Installing xvfb and xauth for the window tests..."
    apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth >/dev/null
  else
    echo "No display and no xvfb-run: install them with 'sudo apt-get install xvfb xauth' and run again." >&2
    exit 1
  fi
fi

log=$(mktemp)
trap 'rm -f "$log"' EXIT
run=(dotnet test Bluewatch.slnx --nologo -v q "$@")
status=0
if $need_xvfb; then
  xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}" 2>&1 | tee "$log" || status=$?
else
  "${run[@]}" 2>&1 | tee "$log" || status=$?
fi

# One closing line over every test project.
awk '
  /(Passed|Failed)! +- +Failed:/ {
    for (i = 1; i <= NF; i++) {
      gsub(",", "", $(i+1))
      if ($i == "Failed:") f += $(i+1)
      if ($i == "Passed:") p += $(i+1)
      if ($i == "Skipped:") s += $(i+1)
    }
  }
  END { printf "Tests: %d passed, %d failed, %d skipped\n", p, f, s }
' "$log"
exit $status
