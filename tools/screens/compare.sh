#!/usr/bin/env bash
# Compares two catalogues pixel for pixel (tools/ScreenDiff), one line per picture, diff images beside AFTER_DIR:
#   tools/screens/compare.sh BEFORE_DIR AFTER_DIR [--diffs DIR] [--noise DIR]...
# Each --noise folder is another catalogue of the before code; what varies between those runs is reported apart.
set -euo pipefail
repo=$(cd "$(dirname "$0")/../.." && pwd)
dotnet build -c Release "$repo/tools/ScreenDiff" -v q --nologo >/dev/null || dotnet build -c Release "$repo/tools/ScreenDiff" -v q --nologo
exec "$repo/tools/ScreenDiff/bin/Release/net10.0/ScreenDiff" "$@"
