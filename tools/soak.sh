#!/usr/bin/env bash
# Soak: LEVELS autoplayed levels in one process; every level decided, nothing thrown, and the managed
# heap after the last level within 10 % of the one after level 100.
# Usage: tools/soak.sh [LEVELS] [SEED] [hide|seek]   (defaults: 1000 levels, seed 1, hide)
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release bench/HideSeek.Bench >/dev/null
exec dotnet bench/HideSeek.Bench/bin/Release/net10.0/HideSeek.Bench.dll soak "${1:-1000}" "${2:-1}" "${3:-hide}"
