#!/bin/sh
# Regenerates assets/fonts/ from Debian's font packages, installing them when missing.
# Usage: tools/fonts/subset.sh [--scan-quoted FILE ...]   (see subset.py for details)
set -eu
need=""
for pkg in fonts-lato fonts-noto-cjk python3-fonttools; do
    dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "ok installed" || need="$need $pkg"
done
if [ -n "$need" ]; then
    if [ "$(id -u)" -ne 0 ]; then
        echo "missing Debian packages:$need (run: sudo apt-get install -y$need)" >&2
        exit 1
    fi
    apt-get update
    DEBIAN_FRONTEND=noninteractive apt-get install -y $need
fi
# Debian's python3 has python3-fonttools; a python3 earlier on PATH may not.
exec /usr/bin/python3 "$(dirname "$0")/subset.py" "$@"
