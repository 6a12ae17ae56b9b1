#!/usr/bin/env bash
# Checks that the same seed gives the same run: for each of five flag sets it starts RUNS copies of the
# headless game at once (each on its own fresh data folder, so they compete for the machine), then compares
# what they printed and the saved progress they left, byte for byte.
#
#   tools/determinism.sh [RUNS]      RUNS defaults to 32
#
# Prints, per flag set, how many distinct outputs and stores the runs gave (1 and 1 is a pass) and exits
# non-zero when any set gave more than one of either.
set -uo pipefail
cd "$(dirname "$0")/.."

runs="${1:-32}"
work="$(mktemp -d /tmp/hideseek-determinism.XXXXXX)"
trap 'rm -rf "$work"' EXIT

dotnet build src/HideSeek.Desktop -c Release -o "$work/bin" >"$work/build.log" 2>&1 || { tail -20 "$work/build.log"; exit 1; }

# Every advert request fills and shows, so rewarded and interstitial adverts play through the levels.
full_fill=(HIDESEEK_Services__Ads__FillRate=1 HIDESEEK_Services__Ads__LoadErrorRate=0 HIDESEEK_Services__Ads__DisplayFailureRate=0)
sets=(
  "no-autoplay||--headless --frames 600 --seed 7"
  "hide-full-fill|${full_fill[*]}|--headless --autoplay hide --frames 4000 --seed 3"
  "revive||--headless --autoplay hide --showcase revive --levels 1 --seed 2"
  "mixed|${full_fill[*]}|--headless --autoplay mixed --levels 4 --seed 5"
  "ads-panel|${full_fill[*]}|--headless --frames 3000 --seed 1 --sample-ads video,close,interstitial,close"
)

failed=0
for set in "${sets[@]}"; do
  IFS='|' read -r name env flags <<<"$set"
  dir="$work/$name"
  mkdir -p "$dir"
  started=$(date +%s.%N)
  for i in $(seq 1 "$runs"); do
    # shellcheck disable=SC2086 # the flags and the variables are word lists
    env $env dotnet "$work/bin/HideSeek.dll" $flags --data-dir "$dir/data-$i" >"$dir/out-$i" 2>"$dir/err-$i" &
  done
  wait
  seconds=$(echo "$(date +%s.%N) - $started" | bc)
  codes=0
  for i in $(seq 1 "$runs"); do
    [ -s "$dir/err-$i" ] && codes=$((codes + 1))
    sqlite3 "$dir/data-$i/progress.db" .dump >"$dir/dump-$i" 2>/dev/null
  done
  distinct_out=$(for i in $(seq 1 "$runs"); do sha256sum <"$dir/out-$i"; done | sort -u | wc -l)
  distinct_db=$(for i in $(seq 1 "$runs"); do sha256sum <"$dir/data-$i/progress.db"; done | sort -u | wc -l)
  distinct_dump=$(for i in $(seq 1 "$runs"); do sha256sum <"$dir/dump-$i"; done | sort -u | wc -l)
  verdict=pass
  if [ "$distinct_out" -ne 1 ] || [ "$distinct_db" -ne 1 ] || [ "$distinct_dump" -ne 1 ] || [ "$codes" -ne 0 ]; then verdict=FAIL; failed=1; fi
  printf '%-15s %s runs in %5.1f s: %s distinct output(s), %s distinct store file(s), %s distinct store dump(s), %s run(s) with errors: %s\n' \
    "$name" "$runs" "$seconds" "$distinct_out" "$distinct_db" "$distinct_dump" "$codes" "$verdict"
  printf '    flags: %s%s\n    last line: %s\n' "${env:+$env }" "$flags" "$(tail -1 "$dir/out-1")"
  if [ "$verdict" = FAIL ]; then
    for i in $(seq 1 "$runs"); do [ -s "$dir/err-$i" ] && { echo "    run $i: $(head -3 "$dir/err-$i")"; break; }; done
    for i in $(seq 2 "$runs"); do
      if ! cmp -s "$dir/out-1" "$dir/out-$i"; then diff "$dir/out-1" "$dir/out-$i" | head -6; break; fi
    done
  fi
done
exit "$failed"
