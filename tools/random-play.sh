#!/usr/bin/env bash
# Random play: the game headless on random input for FRAMES frames per seed, every frame checked.
# A failure prints its seed; `tools/random-play.sh FRAMES SEED` replays it.
# Usage: tools/random-play.sh [FRAMES] [SEED...]   (defaults: 1000000 frames, seeds 1 2 3)
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-1000000}"
shift || true
seeds=("${@:-1 2 3}")
dotnet build -c Release bench/HideSeek.Bench >/dev/null
status=0
for seed in ${seeds[@]}; do
  dotnet bench/HideSeek.Bench/bin/Release/net10.0/HideSeek.Bench.dll random-play "$frames" "$seed" || status=1
done
exit $status
