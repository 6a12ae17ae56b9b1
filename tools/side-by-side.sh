#!/usr/bin/env bash
# The game's frame against a bare Raylib-cs program's (tools/RaylibBaseline: an empty frame, and as many cubes
# as the game draws triangles) in one Xvfb with software OpenGL, uncapped, at 540x960, 1280x720 and 1920x1080,
# in Hide and in Seek. One row per mode and size: the median frame of each (ms), the ratios, the game's
# triangles and shaded pixels per frame in screens (counted by Mesa's GALLIUM_HUD in a run of its own), and
# the load average when the row was measured. The machine's other work skews the figures: read the load.
#   tools/side-by-side.sh [SECONDS]                    SECONDS a run (default 14); GAME_ARGS="..." go to every game run
#   GAME_DLL=path/HideSeek.dll tools/side-by-side.sh  measures another build of the game (an older one, say)
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-14}"

work="$(mktemp -d)"
xvfb=""
cleanup() { [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT

game="${GAME_DLL:-src/HideSeek.Desktop/bin/Release/net10.0/HideSeek.dll}"
[ -n "${GAME_DLL:-}" ] || dotnet build src/HideSeek.Desktop -c Release >/dev/null
dotnet build tools/RaylibBaseline -c Release >/dev/null
baseline=tools/RaylibBaseline/bin/Release/net10.0/RaylibBaseline.dll

display=":$(( 90 + RANDOM % 400 ))"
Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
export DISPLAY="$display" LIBGL_ALWAYS_SOFTWARE=1

# The median of the "frame N ms" figures of the per-second lines, leaving out the first few seconds (start-up).
median_frame() {
  grep -oE '(fps, frame) [0-9.]+' | awk '{ print $3 }' | tail -n +5 | sort -n | awk '{ a[NR] = $1 } END { if (NR == 0) print "nan"; else print a[int((NR + 1) / 2)] }'
}
median_file() { tail -n +5 "$1" | sort -n | awk '{ a[NR] = $1 } END { if (NR == 0) print 0; else print a[int((NR + 1) / 2)] }'; }
load() { cut -d' ' -f1 /proc/loadavg; }

run_game() { # MODE SIZE [env...]
  local mode="$1" size="$2"; shift 2
  rm -rf "$work/data"
  env "$@" timeout -s TERM "$seconds" dotnet "$game" --window "$size" --autoplay "$mode" --stats --uncapped \
    --data-dir "$work/data" ${GAME_ARGS:-} 2>&1 || true
}

printf '%-5s %-10s %9s %9s %9s %10s %10s %9s %8s %8s %6s\n' mode size game-ms empty-ms cubes-ms game/cubes game/empty triangles screens cubes load
for mode in hide seek; do
  for size in 540x960 1280x720 1920x1080; do
    w="${size%x*}"; h="${size#*x}"
    rm -rf "$work/hud"; mkdir -p "$work/hud"
    run_game "$mode" "$size" GALLIUM_HUD_DUMP_DIR="$work/hud" GALLIUM_HUD=ps-invocations,primitives-generated GALLIUM_HUD_PERIOD=1 >/dev/null
    triangles=$(median_file "$work/hud/primitives_generated")
    invocations=$(median_file "$work/hud/ps_invocations")
    screens=$(awk -v p="$invocations" -v w="$w" -v h="$h" 'BEGIN { printf "%.2f", p / (w * h) }')
    cubes=$(( (triangles + 6) / 12 ))
    l1=$(load)
    game_ms=$(run_game "$mode" "$size" | median_frame)
    empty_ms=$(timeout 120 dotnet "$baseline" "$size" 0 "$seconds" | median_frame)
    cubes_ms=$(timeout 120 dotnet "$baseline" "$size" "$cubes" "$seconds" | median_frame)
    l2=$(load)
    awk -v m="$mode" -v s="$size" -v g="$game_ms" -v e="$empty_ms" -v c="$cubes_ms" -v t="$triangles" -v sc="$screens" -v n="$cubes" -v l1="$l1" -v l2="$l2" \
      'BEGIN { printf "%-5s %-10s %9.2f %9.2f %9.2f %10.2f %10.2f %9d %8s %8d %6.2f\n", m, s, g, e, c, (c > 0 ? g / c : 0), (e > 0 ? g / e : 0), t, sc, n, (l1 + l2) / 2 }'
  done
done
