#!/usr/bin/env bash
# Writes a fingerprint of what the game does, so that a refactor can be shown to change nothing: the drawn
# cones and detections on every map in both modes (the bench's cone-hash), a balance report, and the output
# and saved progress of a few recorded headless runs (a replay file itself carries the build's id, so the
# runs are compared, not the files).
#
#   tools/behaviour-fingerprint.sh OUT      then: diff -r OUT-before OUT-after
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:?usage: tools/behaviour-fingerprint.sh OUT}"
rm -rf "$out"; mkdir -p "$out"
work="$(mktemp -d /tmp/hideseek-fingerprint.XXXXXX)"
trap 'rm -rf "$work"' EXIT

# The tool builds the game beside itself, so one folder holds both.
dotnet build tools/HideSeek.Tools -c Release -o "$work/bin" >"$work/build.log" 2>&1 || { tail -20 "$work/build.log"; exit 1; }
dotnet build bench/HideSeek.Bench -c Release -o "$work/bench" >"$work/bench.log" 2>&1 || { tail -20 "$work/bench.log"; exit 1; }

maps=$(ls content/maps/*.json | wc -l)
for mode in hide seek; do
  for ((map = 0; map < maps; map++)); do
    echo "$mode map $map $(dotnet "$work/bench/HideSeek.Bench.dll" cone-hash "$mode" "$map" 3600 1)" &
  done
done | sort >"$out/cone-hashes.txt"
wait

dotnet "$work/bin/HideSeek.Tools.dll" balance --levels 20 --seed 1 --out "$work/balance" >/dev/null
cp "$work/balance/balance.md" "$work/balance/balance.json" "$out/"

runs=(
  "menu|--headless --frames 600 --seed 7"
  "hide|--headless --autoplay hide --frames 6000 --seed 3"
  "seek|--headless --autoplay seek --frames 6000 --seed 4"
  "revive|--headless --autoplay hide --showcase revive --frames 3000 --seed 2"
  "mixed|--headless --autoplay mixed --frames 9000 --seed 5 --map 3"
)
for run in "${runs[@]}"; do
  IFS='|' read -r name flags <<<"$run"
  # shellcheck disable=SC2086 # the flags are a word list
  dotnet "$work/bin/HideSeek.dll" $flags --data-dir "$work/$name-data" --record "$work/$name.replay" \
    >"$work/$name.out"
  grep -v '^replay ' "$work/$name.out" >"$out/run-$name.txt" || true
  sqlite3 "$work/$name-data/progress.db" .dump >"$out/store-$name.sql"
done
echo "fingerprint written to $out"
