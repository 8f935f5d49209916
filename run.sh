#!/usr/bin/env bash
# Runs the game in a window. Any flags are passed on (see: ./run.sh --help).
# On a fresh Debian machine with the .NET SDK this is all the set-up there is: as root it installs the
# system's GL and X libraries when they are missing.
set -euo pipefail
cd "$(dirname "$0")"
if [[ $(id -u) -eq 0 ]] && ! ldconfig -p | grep -q 'libGL.so.1'; then
  echo "Installing the GL and X libraries the window needs..."
  apt-get update -qq >/dev/null
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq libgl1 libegl1 libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxss1 libxkbcommon0 >/dev/null
fi
exec dotnet run --project src/Bluewatch.Desktop -c Release -- "$@"
