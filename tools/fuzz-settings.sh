#!/usr/bin/env bash
# Settings fuzzing: starts the real game on mutated settings records and checks how it ends. Each run mutates
# one of: appsettings.json next to the program (keys repeated, in other letter case, misspelt, dropped or
# split at ':'; values of the wrong kind, out of range, huge, negative; the text cut short or salted with
# stray bytes), window.json in the data folder (the same, for the remembered window; those runs open the
# window under one Xvfb display), or the HIDESEEK_ environment (real settings with wild values, and
# variables that name no setting). Every run must exit 0 or 4, print no stack trace, and say each thing it
# has to say in one line starting "HideSeek: " (exit 4: exactly one line).
#
#   tools/fuzz-settings.sh [RUNS] [SEED] [JOBS]     RUNS defaults to 300, JOBS to the number of cores
#
# Prints the summary and every failing run (its seed replays it: tools/fuzz-settings.sh 1 SEED); exits non-zero on any.
set -uo pipefail
cd "$(dirname "$0")/.."
runs="${1:-300}"
seed="${2:-$RANDOM}"
jobs="${3:-$(nproc)}"
dotnet build -c Release src/HideSeek.Desktop >/dev/null || { echo "build failed"; exit 1; }
program="$PWD/src/HideSeek.Desktop/bin/Release/net10.0"
scratch="$(mktemp -d)"
xvfb_pid=""
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$scratch"; }
trap cleanup EXIT

# One display for every window run: the first free number from 90 up.
display=""
if command -v Xvfb >/dev/null; then
  for n in $(seq 90 140); do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    sleep 1
    if kill -0 "$xvfb_pid" 2>/dev/null; then display=":$n"; break; fi
    xvfb_pid=""
  done
fi
[ -z "$display" ] && echo "no Xvfb display: window.json runs are left out"

python3 - "$program" "$runs" "$seed" "$jobs" "$scratch" "$display" <<'PY'
import json, os, random, shutil, subprocess, sys
from concurrent.futures import ThreadPoolExecutor

program, runs, seed, jobs, scratch, display = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), int(sys.argv[4]), sys.argv[5], sys.argv[6]
shipped = json.load(open(os.path.join(program, "appsettings.json")))
WINDOW = {"version": 1, "width": 800, "height": 600, "x": 40, "y": 30, "fullscreen": False, "sound": True}
WILD = [None, True, False, 0, -1, 1, 0.5, -0.5, 2, 119, 120, 16384, 16385, 65537, 2**31 - 1, 2**31, -2**31 - 1,
        2**63, 1e308, -1e308, 1.5, "", "x", "NaN", "Infinity", "-Infinity", "1e400", "auto", "offline", "true",
        "00:00:05", "../x.jsonl", "/tmp/x.jsonl", "progress.db", "logs/", "a/b.jsonl", [], [1, 2], {}, {"a": 1}]

def leaves(node, path=()):
    if isinstance(node, dict) and node:
        for k, v in node.items(): yield from leaves(v, path + (k,))
    else:
        yield path

def setting_paths(): return [p for p in leaves(shipped) if p]

def put(node, path, value):
    for k in path[:-1]: node = node[k]
    node[path[-1]] = value

def drop(node, path):
    for k in path[:-1]: node = node[k]
    node.pop(path[-1], None)

def case(rng, name):
    return rng.choice([name.lower(), name.upper(), name[:1].lower() + name[1:], name.swapcase()])

def pairs(node):
    """The object as a list of key/value pairs, so keys may repeat when written back."""
    if isinstance(node, dict): return [(k, pairs(v)) for k, v in node.items()]
    return node

def dump(node):
    if isinstance(node, list) and node and all(isinstance(x, tuple) for x in node):
        return "{" + ", ".join(json.dumps(k) + ": " + dump(v) for k, v in node) + "}"
    if node == []: return "[]"
    return json.dumps(node)

def mutate_text(rng, text):
    r = rng.random()
    if r < 0.3: return text[:rng.randint(0, len(text))]
    if r < 0.55:
        i = rng.randint(0, len(text))
        return text[:i] + rng.choice(["}", "{", ",", ":", "\"", "\x00", "\ufeff", "//c\n", "/*", "\xff", "]"]) + text[i:]
    if r < 0.65: return rng.choice(["", "null", "[]", "42", "\"text\"", "{}", "\ufeff{}", "{,}"])
    return text

def mutate_record(rng, record):
    """Repeated, re-cased, dropped, split and wild-valued keys; then maybe the text itself."""
    tree = json.loads(json.dumps(record))
    for _ in range(rng.randint(1, 4)):
        paths = [p for p in leaves(tree) if p]
        if not paths: break
        path = rng.choice(paths)
        op = rng.random()
        if op < 0.45: put(tree, path, rng.choice(WILD))
        elif op < 0.55: drop(tree, path)
        elif op < 0.65: put(tree, path[:-1] + (path[-1] + rng.choice(["x", "_", "2"]),), rng.choice(WILD))
        elif op < 0.7 and len(path) > 1:
            parent = tree
            for k in path[:-2]: parent = parent[k]
            parent[path[-2] + ":" + path[-1]] = rng.choice(WILD)
        else:
            pass
    listed = pairs(tree)
    if rng.random() < 0.5:
        # A key given again, in its own or another letter case, somewhere in the tree.
        holder = listed
        while rng.random() < 0.6:
            objects = [v for _, v in holder if isinstance(v, list) and v and all(isinstance(x, tuple) for x in v)]
            if not objects: break
            holder = rng.choice(objects)
        if holder:
            k, v = rng.choice(holder)
            holder.append((k if rng.random() < 0.5 else case(rng, k), rng.choice([v, rng.choice(WILD)])))
    text = dump(listed)
    return mutate_text(rng, text) if rng.random() < 0.35 else text

def mutate_environment(rng):
    env = {}
    names = ["HIDESEEK_" + "__".join(p) for p in setting_paths()]
    for _ in range(rng.randint(1, 4)):
        r = rng.random()
        if r < 0.5: name = rng.choice(names)
        elif r < 0.6: name = case(rng, rng.choice(names))
        elif r < 0.75: name = rng.choice(["HIDESEEK_", "HIDESEEK_X", "HIDESEEK_BUILD_CACHE", "HIDESEEK_Window", "HIDESEEK_Services",
                                           "HIDESEEK_Window__", "HIDESEEK___Width", "HIDESEEK_Window____Width", "HIDESEEK_AppConfig__OpenAppAdIds__0",
                                           "HIDESEEK_AppConfig__OpenAppAdIds", "hideseek_window__width", "HIDESEEK_Window:Width"])
        else: name = rng.choice(names) + rng.choice(["x", "__Extra", "_"])
        v = rng.choice(WILD)
        env[name] = "" if v is None else (json.dumps(v) if isinstance(v, (list, dict)) else str(v).lower() if isinstance(v, bool) else str(v))
    return env

def check(p, window_run):
    lines = [l for l in p.stderr.splitlines() if l.strip()]
    if any("Unhandled exception" in l or l.lstrip().startswith("at ") or "Exception:" in l for l in lines): return "stack trace"
    if p.returncode not in (0, 4): return f"exit {p.returncode}"
    loose = [l for l in lines if not l.startswith("HideSeek: ")]
    if loose: return f"a line that is not one of ours: {loose[0][:200]}"
    # A stop is one line; the warnings about stray variables that came before it are lines of their own.
    stops = [l for l in lines if "names no setting, so it is ignored" not in l]
    if p.returncode == 4 and len(stops) != 1: return f"exit 4 with {len(stops)} lines"
    return None

def one(i):
    run_seed = seed * 100003 + i if runs > 1 else seed
    rng = random.Random(run_seed)
    folder = os.path.join(scratch, f"run{i}")
    copy, data = os.path.join(folder, "program"), os.path.join(folder, "data")
    shutil.copytree(program, copy, symlinks=True)
    os.makedirs(data)
    env = {k: v for k, v in os.environ.items() if not k.upper().startswith("HIDESEEK_")}
    kinds = ["appsettings", "environment"] + (["window"] if display else [])
    kind = kinds[rng.randrange(len(kinds))]
    args = [os.path.join(copy, "HideSeek"), "--data-dir", data]
    if kind == "appsettings":
        open(os.path.join(copy, "appsettings.json"), "w", encoding="utf-8", errors="surrogatepass").write(mutate_record(rng, shipped))
        args += ["--headless", "--frames", "30"]
    elif kind == "environment":
        env.update(mutate_environment(rng))
        args += ["--headless", "--frames", "30"]
    else:
        open(os.path.join(data, "window.json"), "w", encoding="utf-8", errors="surrogatepass").write(mutate_record(rng, WINDOW))
        env["DISPLAY"] = display
        args += ["--frames", "5"]
    try:
        p = subprocess.run(args, capture_output=True, text=True, env=env, timeout=120, errors="replace")
    except subprocess.TimeoutExpired:
        return run_seed, kind, "no exit in 120 s", None
    why = check(p, kind == "window")
    if why is None and kind == "window":
        # The record the run left must be one the next start takes without a word.
        again = subprocess.run(args, capture_output=True, text=True, env=env, timeout=120, errors="replace")
        if again.returncode != 0 or "window" in again.stderr: why = f"the rewritten record was refused: {again.stderr.strip()[:200]}"
    shutil.rmtree(folder, ignore_errors=True)
    first = next((l for l in p.stderr.splitlines() if l.strip()), "")
    return run_seed, kind, (f"{why}: {first[:300]}" if why else None), p.returncode

with ThreadPoolExecutor(max_workers=jobs) as pool:
    results = list(pool.map(one, range(runs)))
failed = [r for r in results if r[2]]
for s, k, why, _ in failed:
    print(f"seed {s} ({k}): {why}")
counts = {k: sum(1 for r in results if r[1] == k) for k in ("appsettings", "environment", "window")}
print(f"fuzz-settings: seed {seed}, {runs} runs ({counts['appsettings']} appsettings.json, {counts['environment']} environment, "
      f"{counts['window']} window.json): {sum(1 for r in results if r[3] == 0)} played on, "
      f"{sum(1 for r in results if r[3] == 4)} stopped on their settings, {len(failed)} failed")
sys.exit(1 if failed else 0)
PY
