#!/usr/bin/env bash
# Content fuzzing: COUNT runs, each on a copy of content/ with one file broken by seed (a huge, negative or
# non-finite number, a wrong type, a field taken out or made up, deep nesting, a huge list or string, a cut-off
# or garbled file; see bench/HideSeek.Bench/ContentMutationVerb.cs). Each copy goes through validate-content
# and a short headless start of the game. Both must end within their time and memory: validate-content with
# "content OK" (status 0) or its one-line count of problems (status 1), never a stack trace; the game must
# start when the check passed and refuse with the same problems when it did not.
# A failure prints its seed; `tools/fuzz-content.sh 1 SEED` replays it.
# Usage: tools/fuzz-content.sh [COUNT] [FIRST_SEED] [JOBS]   (defaults: 200 runs, seed 1, 4 at once)
# FUZZ_LOG=FILE keeps one line per run (what was broken, how it ended, seconds and memory).
set -euo pipefail
cd "$(dirname "$0")/.."
count="${1:-200}"
first="${2:-1}"
jobs="${3:-4}"
# Seconds and kilobytes of resident memory each process may take.
check_seconds=30
start_seconds=60
max_kb=1000000
frames=120

dotnet build -c Release src/HideSeek.Desktop >/dev/null
dotnet build -c Release bench/HideSeek.Bench >/dev/null
game="$PWD/src/HideSeek.Desktop/bin/Release/net10.0/HideSeek"
bench="$PWD/bench/HideSeek.Bench/bin/Release/net10.0/HideSeek.Bench.dll"
work="$(mktemp -d /tmp/hideseek-fuzz-content.XXXXXX)"
trap 'rm -rf "$work"' EXIT

# One run: prints "PASS <seed> <kind> <check s> <check KB> <start KB> <what>" or "FAIL <seed> <why> <what>".
run_one() {
  local seed="$1" dir="$work/$1"
  mkdir -p "$dir"
  local what
  what="$(dotnet "$bench" mutate-content content "$dir/content" "$seed")"
  local check_out="$dir/check.txt" start_out="$dir/start.txt" check_rc=0 start_rc=0
  # The managed heap is capped too, so a blow-up fails fast instead of filling the machine.
  DOTNET_GCHeapHardLimit=0x40000000 /usr/bin/time -f "%e %M" -o "$dir/check.time" \
    timeout "$check_seconds" "$game" validate-content "$dir/content" >"$check_out" 2>&1 || check_rc=$?
  DOTNET_GCHeapHardLimit=0x40000000 /usr/bin/time -f "%e %M" -o "$dir/start.time" \
    timeout "$start_seconds" "$game" --headless --frames "$frames" --seed "$seed" --content "$dir/content" \
    --data-dir "$dir/data" >"$start_out" 2>&1 || start_rc=$?
  local check_s check_kb start_kb
  read -r check_s check_kb < <(tail -n 1 "$dir/check.time")
  read -r _ start_kb < <(tail -n 1 "$dir/start.time")
  local last
  last="$(tail -n 1 "$check_out")"
  local why=""
  if [[ $check_rc == 124 ]]; then why="validate-content ran past ${check_seconds} s"
  elif [[ $start_rc == 124 ]]; then why="the headless start ran past ${start_seconds} s"
  elif (( check_kb > max_kb )); then why="validate-content took ${check_kb} KB"
  elif (( start_kb > max_kb )); then why="the headless start took ${start_kb} KB"
  elif grep -qE "Unhandled exception|^\s+at [A-Za-z]" "$check_out" "$start_out"; then why="a stack trace: $(grep -m1 -hE 'Exception' "$check_out" "$start_out" | head -c 300)"
  elif [[ $check_rc == 0 ]]; then
    [[ $last == "content OK"* ]] || why="validate-content passed without its all-clear: $last"
    [[ $start_rc == 0 ]] || why="validate-content passed, the game did not start (status $start_rc): $(tail -n 1 "$start_out" | head -c 300)"
  elif [[ $check_rc == 1 ]]; then
    [[ $last =~ ^[0-9]+\ content\ problems?\ in\ [0-9]+\ files?\ of ]] || why="validate-content failed without its count of problems: $last"
    if [[ -z $why ]]; then
      if [[ $start_rc == 0 ]]; then why="validate-content refused it, the game started"
      # The game names the same first problem.
      elif ! grep -qF -f <(head -n 1 "$check_out") "$start_out"; then why="the game refused it with other problems: $(head -n 2 "$start_out" | tail -n 1 | head -c 300)"
      fi
    fi
  else why="validate-content ended with status $check_rc: $last"
  fi
  if [[ -n $why ]]; then
    echo "FAIL $seed $why | $what"
  else
    local kind=ok
    [[ $check_rc == 1 ]] && kind=refused
    echo "PASS $seed $kind $check_s $check_kb $start_kb | $what"
    rm -rf "$dir"
  fi
}
export -f run_one
export work bench game check_seconds start_seconds max_kb frames

results="$work/results.txt"
seq "$first" $((first + count - 1)) | xargs -P "$jobs" -I{} bash -c 'run_one {}' >"$results"

[[ -n ${FUZZ_LOG:-} ]] && sort -k2,2n "$results" >"$FUZZ_LOG"
failed=$(grep -c '^FAIL' "$results" || true)
refused=$(grep -c '^PASS [0-9]* refused' "$results" || true)
passed=$(grep -c '^PASS [0-9]* ok' "$results" || true)
grep '^FAIL' "$results" || true
awk '$1 == "PASS" { n++; s += $4; if ($4 > ms) ms = $4; if ($5 > mc) mc = $5; if ($6 > mg) mg = $6 }
  END { if (n) printf "validate-content: mean %.2f s, longest %.2f s, most memory %d MB; headless start: most memory %d MB\n", s / n, ms, mc / 1024, mg / 1024 }' "$results"
echo "fuzz-content: $count runs from seed $first: $refused refused with their problems, $passed passed and started, $failed failed"
[[ $failed == 0 ]]
