#!/usr/bin/env bash
# Kills the real game (headless, autoplaying) with SIGKILL at random moments on one data folder and checks,
# after every kill, that the store opens without being moved aside and keeps every value committed before
# the kill; the analytics log, when the game writes one, must parse up to its last whole line.
#
#   tools/kill-test.sh [ROUNDS] [SEED]      ROUNDS defaults to 100; the same SEED replays the same kill times
#
# Prints the summary (seed, rounds, kills, faults) and every fault; exits non-zero on any fault.
set -uo pipefail
cd "$(dirname "$0")/.."

rounds="${1:-100}"
seed="${2:-$RANDOM}"
log="$(mktemp)"
trap 'rm -f "$log"' EXIT

KILL_TEST_ROUNDS="$rounds" KILL_TEST_SEED="$seed" \
  dotnet test tests/HideSeek.Desktop.Tests --filter "FullyQualifiedName~KillTests" \
    --logger "console;verbosity=detailed" >"$log" 2>&1
status=$?

grep -E "kill test:|round [0-9]+:" "$log" | sed -E 's/^[[:space:]]*(\[xUnit[^]]*\])?[[:space:]]*//' | awk '!seen[$0]++'
if [ "$status" -ne 0 ]; then
  grep -E "error|Failed" "$log" | head -20
  echo "kill test FAILED (replay: tools/kill-test.sh $rounds $seed)"
fi
exit "$status"
