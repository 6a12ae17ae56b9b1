#!/usr/bin/env bash
# Start-up figures of the published game (as README's publish command makes it) in real window runs under
# Xvfb, in seconds after the process started: when the loading screen was first on screen, how long the
# loading scene stayed (bar and hold), how long the game scene took from opening to its first frame on
# screen, and when the menu was first on screen. One line per run, then the medians.
#   tools/startup-time.sh [RUNS]      RUNS defaults to 5; the machine's load skews the figures
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
dotnet publish src/HideSeek.Desktop -c Release -o "$data/out" >/dev/null
printf '%-6s %12s %10s %12s %12s\n' run first-frame loading menu-frame interactive
for i in $(seq "$runs"); do
  rm -rf "$data/run"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$data/out/HideSeek.dll" --frames 120 --data-dir "$data/run" --verbose 2>&1 \
    | awk -v run="$i" '
        /^\[info\] scene .Loading. first frame shown/ { first = $(NF-5) }
        /^\[info\] scene .Game. open/ { open = $(NF-5) }
        /^\[info\] scene .Game. first frame shown/ { menu = $(NF-5) }
        END {
          if (first == "" || open == "" || menu == "") { print "run " run ": the log lacks a start-up line" > "/dev/stderr"; exit 1 }
          printf "%-6s %12.3f %10.3f %12.3f %12.3f\n", run, first, open - first, menu - open, menu
        }'
done | tee "$data/figures"
printf '%-6s' median
for column in 2 3 4 5; do
  sort -n -k"$column" "$data/figures" | awk -v c="$column" '{ a[NR] = $c } END { printf " %*.3f", (c == 3 ? 10 : 12), a[int((NR + 1) / 2)] }'
done
echo
