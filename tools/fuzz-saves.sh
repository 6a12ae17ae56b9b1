#!/usr/bin/env bash
# Saved-value fuzzing: writes random and edge values (negative, past the content's maps and skins, the ends of
# the int range, numbers too big for an int, text where a number belongs, dates that do not parse) under the
# saved progress's keys, then starts the real game headless on that store: two autoplayed levels, 600 frames
# of the menu, or a walk through the shop. Each run must exit 0 with no stack trace and at most one line about
# the store; a second start on the same store must then say nothing about it (what was put right stays right).
#
#   tools/fuzz-saves.sh [RUNS] [SEED] [JOBS]     RUNS defaults to 300, JOBS to the number of cores
#
# Prints the summary and every failing run (its seed replays it: tools/fuzz-saves.sh 1 SEED); exits non-zero on any.
set -uo pipefail
cd "$(dirname "$0")/.."
runs="${1:-300}"
seed="${2:-$RANDOM}"
jobs="${3:-$(nproc)}"
dotnet build -c Release src/HideSeek.Desktop >/dev/null || { echo "build failed"; exit 1; }
game="$PWD/src/HideSeek.Desktop/bin/Release/net10.0/HideSeek"
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT

python3 - "$game" "$runs" "$seed" "$jobs" "$scratch" <<'PY'
import os, random, sqlite3, subprocess, sys
from concurrent.futures import ThreadPoolExecutor

game, runs, seed, jobs, scratch = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), int(sys.argv[4]), sys.argv[5]
INT_MIN, INT_MAX = -2**31, 2**31 - 1
KEYS = ["GOLD_AMOUNT", "TICKET_AMOUNT", "LEVEL", "MAP_INDEX", "INDEX_SKIN", "INDEX_BOX", "SOUND_STATE",
        "INDEX_SKIN_FREE", "INDEX_PROGRESS", "TOTAL_SPENT", "TOTAL_EARN", "FIRST_TIME", "TUTORIAL_HIDE",
        "TUTORIAL_SEEK", "FIRST_LEVEL", "CURRENT_LEVEL", "login-day", "login-year", "loaded", "StartDay"]
KEYS += [f"{p}{i}" for p in ("SKIN_CHOOSE", "SKIN_STATE") for i in range(20)]
KEYS += [f"{p}{i}" for p in ("BOX_CHOOSE", "BOX_STATE") for i in range(10)]
KEYS += [f"level_{i}_win" for i in range(4)] + [f"level_{i}_lose" for i in range(4)]
EDGES = [INT_MIN, INT_MIN + 1, -999, -5, -1, 0, 1, 2, 3, 5, 6, 7, 8, 16, 17, 365, 366, 367, 999,
         INT_MAX - 7, INT_MAX - 1, INT_MAX]
TEXTS = ["", "x", "01/02/2027", "2027-01-02", "12/31/9999", "01/01/0001", "31/12/2026", "not a date",
         "9" * 40, "\u00e9\u00e8", "10:30", "-1"]
RUN_KINDS = [
    ["--autoplay", "mixed", "--levels", "2"],
    ["--frames", "600"],
    ["--frames", "420", "--press", "ShopButton,ShopSkin3Button,BoxShopButton,ShopBox5Button,ShopBackButton"],
]

def value(rng):
    r = rng.random()
    if r < 0.55: return rng.choice(EDGES), None
    if r < 0.75: return rng.randint(INT_MIN, INT_MAX), None
    if r < 0.82: return rng.choice([2**31, -2**31 - 1, 2**62, -2**63]), None  # too big for the game's ints
    if r < 0.97: return None, rng.choice(TEXTS)
    return None, None

def make_store(folder, rng):
    os.makedirs(folder)
    db = sqlite3.connect(os.path.join(folder, "progress.db"))
    db.execute("CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT)")
    db.execute("PRAGMA user_version = 1")
    chosen = rng.sample(KEYS, rng.randint(1, 25))
    for key in chosen:
        n, t = value(rng)
        db.execute("INSERT INTO kv VALUES (?, ?, ?)", (key, n, t))
    db.commit()
    db.close()
    return chosen

def bad(stderr, allowed_store_lines):
    lines = [l for l in stderr.splitlines() if l.strip()]
    if any("Unhandled exception" in l or l.lstrip().startswith("at ") for l in lines): return "stack trace"
    store = [l for l in lines if "saved progress" in l]
    other = [l for l in lines if l not in store]
    if other: return f"unexpected lines: {other[:2]}"
    if len(store) > allowed_store_lines: return f"{len(store)} lines about the store"
    return None

def one(i):
    run_seed = seed * 100003 + i if runs > 1 else seed
    rng = random.Random(run_seed)
    folder = os.path.join(scratch, f"run{i}")
    make_store(folder, rng)
    kind = RUN_KINDS[run_seed % len(RUN_KINDS)]
    args = [game, "--headless", "--seed", str(run_seed % 1000), "--data-dir", folder] + kind
    failures, healed = [], [False]
    for attempt, allowed in ((1, 1), (2, 0)):
        try:
            p = subprocess.run(args, capture_output=True, text=True, timeout=300)
        except subprocess.TimeoutExpired:
            failures.append(f"start {attempt}: no exit in 300 s"); break
        why = bad(p.stderr, allowed)
        if p.returncode != 0: why = f"exit {p.returncode}" + (f", {why}" if why else "")
        if why:
            first = next((l for l in p.stderr.splitlines() if l.strip()), "")
            failures.append(f"start {attempt}: {why}: {first[:300]}")
            break
        if attempt == 1: healed[0] = "put right" in p.stderr
    return run_seed, " ".join(kind), failures, healed[0]

with ThreadPoolExecutor(max_workers=jobs) as pool:
    results = list(pool.map(one, range(runs)))
failed = [(s, k, f) for s, k, f, _ in results if f]
for s, k, f in failed:
    print(f"seed {s} ({k}): {'; '.join(f)}")
healed = sum(1 for *_, h in results if h)
print(f"fuzz-saves: seed {seed}, {runs} runs, {healed} of them put the store right at start, {len(failed)} failed")
sys.exit(1 if failed else 0)
PY
