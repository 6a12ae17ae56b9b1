#!/usr/bin/env bash
# Start-up figures from real window runs under Xvfb: when the loading scene and the game scene opened,
# in seconds after the process started. Usage: tools/startup-time.sh [RUNS]  (a Release build is made first)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
dotnet build -c Release src/HideSeek.Desktop >/dev/null
program=src/HideSeek.Desktop/bin/Release/net10.0/HideSeek.dll
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
for i in $(seq "$runs"); do
  rm -rf "$data/run"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$program" --frames 110 --data-dir "$data/run" --verbose 2>&1 \
    | sed -n "s/^\[info\] scene '\(.*\)' open \([0-9.]*\) s after the process started/\1 \2/p" | tr '\n' ' '
  echo
done
