#!/usr/bin/env bash
# The game side by side with bench/BareWindow, the floor: builds both (the game also as a native AOT and a ReadyToRun
# publish), then times whole processes in paired runs (one of each program in turn, so a busy moment hits all of them)
# and prints medians and ratios as a Markdown table for docs/performance.md.
#   bench/compare.sh [RUNS]     RUNS paired start-up runs (default 9); frame and headless runs are fewer.
# Needs /usr/bin/time (Debian: time), python3, and an X display (it starts Xvfb through xvfb-run when DISPLAY is unset).
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ -z "${DISPLAY:-}" ]]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi
runs=${1:-9}
frame_runs=${FRAME_RUNS:-3}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "building..." >&2
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
dotnet build -c Release src/BurgerBuddies.Desktop -v q -nologo >/dev/null
dotnet publish src/BurgerBuddies.Desktop -c Release -o "$work/aot" -v q -nologo >/dev/null
dotnet publish src/BurgerBuddies.Desktop -c Release -p:PublishAot=false -p:PublishReadyToRun=true -o "$work/r2r" -v q -nologo >/dev/null

bare=(dotnet bench/BareWindow/bin/Release/net10.0/BareWindow.dll)
jit=(dotnet src/BurgerBuddies.Desktop/bin/Release/net10.0/BurgerBuddies.dll)
aot=("$work/aot/BurgerBuddies")
r2r=(dotnet "$work/r2r/BurgerBuddies.dll")

# One whole process: prints "wall_s cpu_s maxrss_kb" (wall from the shell clock, CPU and memory from /usr/bin/time -v).
measure() {
  local t="$work/time.txt" s e
  export XDG_CONFIG_HOME="$work/config-$RANDOM$RANDOM"  # never the player's progress or window
  export XDG_DATA_HOME="$XDG_CONFIG_HOME" XDG_STATE_HOME="$XDG_CONFIG_HOME"
  s=$(date +%s%N)
  /usr/bin/time -v -o "$t" "$@" >"$work/out.txt" 2>&1 || { echo "failed: $*" >&2; tail -5 "$work/out.txt" >&2; exit 1; }
  e=$(date +%s%N)
  awk -v w="$(( (e - s) / 1000 ))" -F': ' '
    /User time/ { u = $2 } /System time/ { y = $2 } /Maximum resident/ { m = $2 }
    END { printf "%.4f %.3f %d\n", w / 1e6, u + y, m }' "$t"
}

echo "start-up: $runs paired runs of a window drawing one frame..." >&2
"${bare[@]}" 1 >/dev/null 2>&1; "${jit[@]}" --windowed --frames 1 >/dev/null 2>&1 || true  # warm the disk cache
for ((i = 0; i < runs; i++)); do
  echo "bare $(measure "${bare[@]}" 1)"
  echo "jit $(measure "${jit[@]}" --windowed --frames 1)"
  echo "r2r $(measure "${r2r[@]}" --windowed --frames 1)"
  echo "aot $(measure "${aot[@]}" --windowed --frames 1)"
done >"$work/startup.txt"

# CPU per frame: the difference between a long and a short run, over the frames between (start-up cancels out).
short=60 long=420
# The main thread's own share comes from --timings (printed by the game and by the bare window alike).
main_ms() { grep -o 'main thread: [0-9.]*' "$work/out.txt" | awk '{ print $3 }'; }
echo "per frame: $frame_runs paired runs of $short and $long frames (bare window, cutting stage, menu)..." >&2
for ((i = 0; i < frame_runs; i++)); do
  echo "bare $short $(measure "${bare[@]}" $short) 0"
  echo "bare $long $(measure "${bare[@]}" $long --timings) $(main_ms)"
  for screen in LEVEL0 MAINMENU; do
    echo "$screen $short $(measure "${aot[@]}" --windowed --mute --scene $screen --frames $short) 0"
    echo "$screen $long $(measure "${aot[@]}" --windowed --mute --scene $screen --frames $long --timings) $(main_ms)"
  done
done >"$work/frames.txt"

echo "headless: the whole recipe autoplayed, $frame_runs runs each..." >&2
for ((i = 0; i < frame_runs; i++)); do
  for kind in jit aot; do
    if [[ $kind == jit ]]; then cmd=("${jit[@]}"); else cmd=("${aot[@]}"); fi
    m=$(measure "${cmd[@]}" --headless --autoplay --reset-progress)
    game=$(grep -o 'headless: [0-9]* frames, [0-9.]* s' "$work/out.txt" | awk '{ print $4 }')
    echo "$kind $m $game $(grep -c 'autoplay: done' "$work/out.txt")"
  done
done >"$work/headless.txt"

publish_mb=$(du -sm "$work/aot" | cut -f1)
exe_mb=$(du -sm "$work/aot/BurgerBuddies" | cut -f1)
build_mb=$(du -sm src/BurgerBuddies.Desktop/bin/Release/net10.0 | cut -f1)

python3 - "$work" "$publish_mb" "$exe_mb" "$build_mb" "$short" "$long" <<'PY'
import statistics as st, sys, collections
work, publish_mb, exe_mb, build_mb, short, long_ = sys.argv[1], *sys.argv[2:5], int(sys.argv[5]), int(sys.argv[6])
med = st.median
runs = collections.defaultdict(list)
for line in open(f"{work}/startup.txt"):
    k, w, c, m = line.split(); runs[k].append((float(w), float(c), int(m)))
def col(k, i): return med(r[i] for r in runs[k])
b = [col("bare", i) for i in range(3)]
print(f"Start-up to the first frame, whole process, median of {len(runs['bare'])} paired runs:\n")
print("| program | wall | CPU | peak memory | wall ratio | CPU ratio | memory ratio |")
print("|---|---|---|---|---|---|---|")
for k, name in [("bare", "bare window (dll)"), ("jit", "game, `dotnet build` (JIT)"), ("r2r", "game, ReadyToRun publish"), ("aot", "game, native AOT publish")]:
    w, c, m = (col(k, i) for i in range(3))
    print(f"| {name} | {w:.3f} s | {c:.2f} s | {m / 1024:.0f} MiB | {w / b[0]:.2f}x | {c / b[1]:.2f}x | {m / b[2]:.2f}x |")
fr = collections.defaultdict(list); mainms = collections.defaultdict(list)
for line in open(f"{work}/frames.txt"):
    k, n, w, c, m, mt = line.split(); fr[(k, int(n))].append(float(c))
    if int(n) == long_: mainms[k].append(float(mt))
per = {k: (med(fr[(k, long_)]) - med(fr[(k, short)])) / (long_ - short) * 1000 for k in ("bare", "LEVEL0", "MAINMENU")}
print(f"\nCPU per frame in the window ({long_} minus {short} frames, median of {len(fr[('bare', short)])}; the native AOT game):\n")
print("| screen | all threads | ratio to the bare window | main thread alone |")
print("|---|---|---|---|")
for k, name in [("bare", "bare window"), ("LEVEL0", "cutting stage (LEVEL0)"), ("MAINMENU", "main menu (MAINMENU)")]:
    print(f"| {name} | {per[k]:.2f} ms | {per[k] / per['bare']:.2f}x | {med(mainms[k]):.2f} ms |")
print()
print("| headless autoplay, whole recipe | wall | CPU | peak memory | game time | times real time | finished |")
print("|---|---|---|---|---|---|---|")
hl = collections.defaultdict(list)
for line in open(f"{work}/headless.txt"):
    k, w, c, m, g, done = line.split(); hl[k].append((float(w), float(c), int(m), float(g), int(done)))
for k, name in [("jit", "JIT"), ("aot", "native AOT")]:
    w, c, m, g = (med(r[i] for r in hl[k]) for i in range(4))
    print(f"| {name} | {w:.3f} s | {c:.2f} s | {m / 1024:.0f} MiB | {g:.1f} s | {g / w:.0f}x | {sum(r[4] for r in hl[k])}/{len(hl[k])} |")
aw, ac, am = (col("aot", i) for i in range(3))
hw, hg = med(r[0] for r in hl["aot"]), med(r[3] for r in hl["aot"])
print("\n| goal | target | measured |")
print("|---|---|---|")
print(f"| AOT start-up, wall | at most 1.5x the bare window | {aw / b[0]:.2f}x |")
print(f"| AOT start-up, memory | at most 2x | {am / b[2]:.2f}x |")
print(f"| CPU per frame in the window | at most 2x | {per['LEVEL0'] / per['bare']:.2f}x cutting stage, {per['MAINMENU'] / per['bare']:.2f}x menu |")
print(f"| the game's main thread per frame | under 1 ms | {med(mainms['LEVEL0']):.2f} ms cutting stage, {med(mainms['MAINMENU']):.2f} ms menu |")
print(f"| headless, whole recipe (AOT) | 300x real time or faster | {hg / hw:.0f}x |")
print(f"\nSizes: native AOT publish {publish_mb} MB (the executable {exe_mb} MB, the rest native libraries and content); "
      f"`dotnet build` output {build_mb} MB.")
PY
