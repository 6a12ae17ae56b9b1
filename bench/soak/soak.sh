#!/usr/bin/env bash
# Soak: autoplayed levels over every map and both modes with varied seeds. Every level must be decided and
# every run must exit 0 (runs take hide, seek and mixed in turn); prints the result rates per boss colour and mode and the headless frame rate.
#   bench/soak/soak.sh [levels per run, default 10] [runs, default 20]
set -euo pipefail
cd "$(dirname "$0")/../.."
per_run=${1:-10}
runs=${2:-20}
dotnet build -c Release src/HideSeek.Desktop -v q -nologo >/dev/null
dll=src/HideSeek.Desktop/bin/Release/net10.0/HideSeek.dll
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
for run in $(seq 1 "$runs"); do
  seed=$((run * 7919))
  data="$out/data$run"
  modes=(hide seek mixed)
  mode=${modes[$((run % 3))]}
  dotnet "$dll" --headless --autoplay "$mode" --levels "$per_run" --seed "$seed" --data-dir "$data" --stats \
    >>"$out/levels.txt" 2>>"$out/stats.txt" || { echo "run $run (seed $seed) failed"; cat "$out/stats.txt"; exit 1; }
done
python3 - "$out/levels.txt" "$out/stats.txt" "$per_run" "$runs" <<'PY'
import sys, re, collections
lines = [l for l in open(sys.argv[1]) if l.startswith("level=")]
expected = int(sys.argv[3]) * int(sys.argv[4])
rows = [dict(kv.split("=", 1) for kv in l.split()) for l in lines]
assert len(rows) == expected, f"{len(rows)} level lines, expected {expected}"
assert all(r["result"] in ("Win", "Lose") for r in rows), "a level ended undecided"
table = collections.defaultdict(lambda: [0, 0])
maps = collections.Counter(r["map"] for r in rows)
for r in rows:
    cell = table[(r["boss"], r["mode"])]
    cell[0] += r["result"] == "Win"
    cell[1] += 1
print(f"{len(rows)} levels, maps played: " + ", ".join(f"{m}x{n}" for m, n in sorted(maps.items())))
print("| boss | mode | levels | wins | win rate | mean delivered | mean hiders left | mean seconds |")
print("|---|---|---:|---:|---:|---:|---:|---:|")
for (boss, mode), (wins, n) in sorted(table.items()):
    sel = [r for r in rows if r["boss"] == boss and r["mode"] == mode]
    d = sum(int(r["delivered"]) for r in sel) / n
    h = sum(int(r["hiders_left"]) for r in sel) / n
    t = sum(float(r["seconds"]) for r in sel) / n
    print(f"| {boss} | {mode} | {n} | {wins} | {100 * wins / n:.0f}% | {d:.1f} | {h:.1f} | {t:.1f} |")
frames = walls = 0.0
for l in open(sys.argv[2]):
    m = re.search(r"(\d+) frames in ([\d.]+) s", l)
    if m:
        frames += int(m.group(1)); walls += float(m.group(2))
if walls:
    print(f"headless: {frames:.0f} frames in {walls:.1f} s of play = {frames / walls:.0f} frames/s")
PY
