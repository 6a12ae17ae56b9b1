#!/usr/bin/env bash
# Damages a recorded replay in many ways and plays each copy back headless: cut off anywhere, bytes flipped,
# text lengths broken, header numbers made huge or negative, frame fields overwritten, every frame claiming
# posted work that never comes, the saved progress in the header damaged. Every playback must end in bounded time
# with exit status 0 (it still matched) or 1, print at most one line on stderr, and never show a stack trace.
#
#   tools/replay-fuzz.sh [COUNT] [SEED] [JOBS]    COUNT defaults to 400, SEED to a random one, JOBS to the cores
#
# Prints how the playbacks ended (refused up front, played and matched, played and diverged) and every fault
# with the seed and case number that rebuild its file; exits non-zero on any fault.
set -uo pipefail
cd "$(dirname "$0")/.."

count="${1:-400}"
seed="${2:-$RANDOM}"
jobs="${3:-$(nproc)}"
work="$(mktemp -d /tmp/hideseek-replay-fuzz.XXXXXX)"
trap 'rm -rf "$work"' EXIT

dotnet build src/HideSeek.Desktop -c Release -o "$work/bin" >"$work/build.log" 2>&1 || { tail -20 "$work/build.log"; exit 1; }
game=(dotnet "$work/bin/HideSeek.dll")
# A level with the menu, adverts and the services before it, so every kind of record is in the file; a level
# played first leaves saved progress for the header to carry.
"${game[@]}" --headless --autoplay seek --levels 1 --seed 4 --data-dir "$work/base-data" >/dev/null \
  || { echo "could not play the level before the recording"; exit 1; }
"${game[@]}" --headless --autoplay hide --frames 400 --seed 3 --record "$work/base.replay" --data-dir "$work/base-data" >/dev/null \
  || { echo "could not record the base replay"; exit 1; }

python3 - "$work" "$count" "$seed" "$jobs" <<'PY'
import concurrent.futures, os, random, struct, subprocess, sys, time

work, count, seed, jobs = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), int(sys.argv[4])
base = open(os.path.join(work, "base.replay"), "rb").read()
game = ["dotnet", os.path.join(work, "bin", "HideSeek.dll")]
LIMIT = 60  # seconds a playback may take before it counts as a stall

# The frames are records of one size between the header and the end record ('E', the frame count, the hash).
end_at = len(base) - 1 - 4 - 1 - 16
frames = struct.unpack_from("<i", base, end_at + 1)[0]
stride = next(s for s in range(16, 512) if all(base[end_at - k * s] == ord("F") for k in range(1, frames + 1)))
frames_at = end_at - frames * stride

KINDS = ["truncate", "flip", "length", "count", "frame", "posts", "saved"]

def mutate(case):
    rng = random.Random(seed * 1_000_003 + case)
    b = bytearray(base)
    kind = KINDS[case % len(KINDS)]
    if kind == "truncate":
        b = b[:rng.randrange(0, len(b))]
    elif kind == "flip":
        for _ in range(rng.randint(1, 8)):
            i = rng.randrange(len(b)); b[i] ^= 1 << rng.randrange(8)
    elif kind == "length":  # a text length byte made too long, unterminated or absurd
        i = rng.randrange(8 + 4, frames_at)
        b[i:i + 5] = rng.choice([b"\xff\xff\xff\xff\xff", b"\xff\xff\xff\xff\x07", b"\x80", b"\x7f", b"\xc3\x28"])[:5].ljust(5, b"\x00")
    elif kind == "count":  # a 32-bit number in the header made huge, negative or zero
        i = rng.randrange(8, frames_at - 4)
        b[i:i + 4] = struct.pack("<i", rng.choice([0x7fffffff, -1, -2, 0x10000000, 0]))
    elif kind == "saved":  # the saved progress at the header's end: keys and values damaged as a worn disk would
        for _ in range(rng.randint(1, 4)):
            i = rng.randrange(max(12, frames_at - 200), frames_at); b[i] = rng.randrange(256)
    elif kind == "posts":  # every frame claims posted work that never comes
        for k in range(frames):
            struct.pack_into("<i", b, frames_at + k * stride + 1 + 4 + 1, rng.choice([1, 1000, 0x7fffffff]))
    else:  # a frame field overwritten: time, posted-item count, clock, screen size, pointer, stick
        i = rng.randrange(frames_at, len(b) - 8)
        b[i:i + 4] = struct.pack("<i", rng.choice([0x7fffffff, -1, 0x7f800000, 0x7fc00000, 0x41200000, 100000]))
    return kind, bytes(b)

def play(case):
    kind, data = mutate(case)
    path = os.path.join(work, f"case-{case}.replay")
    open(path, "wb").write(data)
    started = time.monotonic()
    try:
        p = subprocess.run(game + ["--headless", "--replay", path], capture_output=True, text=True, timeout=LIMIT)
        code, out, err = p.returncode, p.stdout, p.stderr
    except subprocess.TimeoutExpired:
        code, out, err = None, "", ""
    seconds = time.monotonic() - started
    os.remove(path)
    lines = [l for l in err.splitlines() if l.strip()]
    fault = None
    if code is None: fault = f"stalled past {LIMIT} s"
    elif code not in (0, 1): fault = f"exit status {code}"
    elif "   at " in out + err or "Unhandled exception" in out + err: fault = "stack trace"
    elif len(lines) > 1: fault = f"{len(lines)} lines on stderr"
    elif code == 1 and not lines: fault = "failed without a line"
    ending = "fault" if fault else ("matched" if code == 0 else ("diverged" if "replay diverged" in err else ("played" if "ran " in out else "refused")))
    return case, kind, ending, fault, seconds, (lines[0] if lines else ""), err

tally, faults, slowest = {}, [], 0.0
with concurrent.futures.ThreadPoolExecutor(jobs) as pool:
    for case, kind, ending, fault, seconds, line, err in pool.map(play, range(count)):
        tally[(kind, ending)] = tally.get((kind, ending), 0) + 1
        slowest = max(slowest, seconds)
        if fault: faults.append((case, kind, fault, err.strip()[:600]))

print(f"replay fuzz: {count} damaged copies of a {len(base)}-byte replay, seed {seed}; slowest playback {slowest:.1f} s")
print(f"  the file: {frames_at}-byte header, {frames} frames of {stride} bytes")
for kind in KINDS:
    row = {e: tally.get((kind, e), 0) for e in ["refused", "played", "matched", "diverged", "fault"]}
    print(f"  {kind:9} " + ", ".join(f"{n} {e}" for e, n in row.items()))
for case, kind, fault, err in faults:
    print(f"FAULT case {case} ({kind}): {fault}\n    {err}")
print("replay fuzz " + ("FAILED" if faults else "passed") + f" (again: tools/replay-fuzz.sh {count} {seed})")
sys.exit(1 if faults else 0)
PY
