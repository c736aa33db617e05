#!/usr/bin/env python3
"""Runs the floor (bench/BareWindow) and the game in paired, interleaved rounds and prints Markdown tables of medians
and ratios, each ratio beside its goal, with the load average seen during the runs. Called by bench/compare.sh, which
builds the programs first.

Frames: every screen, in a 1024 x 768 window and full screen (the X screen's size), 300 frames each, beside the floor
at the same size; the game's --timings prints the CPU of all threads per frame over the frames after the 60th, the
slowest frame and the frames over 20 ms after the first second (the floor's too: a frame the machine kept waiting
shows in both). Start-up: a window that draws one frame, warm
(caches filled by an earlier run) and with empty caches (the game's sprite cache and the GL driver's shader cache).
Headless: the whole recipe autoplayed."""
import argparse, os, re, statistics, subprocess, tempfile, time

SCREENS = [("loading", []), ("menu", ["--scene", "MAINMENU"]), ("story", ["--scene", "STORY"]),
           ("selection", ["--scene", "SELECTION"]), ("cutting", ["--scene", "LEVEL0"]), ("salad", ["--scene", "LEVEL1"]),
           ("mincing", ["--scene", "LEVEL2"]), ("mixing", ["--scene", "LEVEL3"]), ("stove", ["--scene", "LEVEL4"]),
           ("burger", ["--scene", "LEVEL5"]), ("grown-ups' corner", ["--scene", "grownUpArea"]), ("album", ["--scene", "ALBUM"]),
           ("free kitchen", ["--scene", "KITCHEN"])]
FRAMES = 300
GOAL_FRAME = 1.5
GOAL_FPS = 59.5  # 60 frames a second, give or take the last frame's rounding
GOAL_LONG = 0  # frames over 20 ms after a screen's first second

p = argparse.ArgumentParser()
for a in ("--work", "--bare-jit", "--bare-aot", "--jit", "--aot"): p.add_argument(a, required=True)
p.add_argument("--rounds", type=int, default=3)
p.add_argument("--only", choices=["frames", "startup", "headless"])
p.add_argument("--sizes", default="window,full")
p.add_argument("--screens", help="only these screens (names as in the table, comma-separated)")
args = p.parse_args()
if args.screens:
    SCREENS = [s for s in SCREENS if s[0] in args.screens.split(",")]
med = statistics.median
loads = []


def load():
    l = os.getloadavg()[0]
    loads.append(l)
    return l


def fresh_env(cold=False):
    env = dict(os.environ)
    d = tempfile.mkdtemp(dir=args.work)
    for k in ("XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_DATA_HOME"):  # never the player's progress or window
        env[k] = os.path.join(d, k.lower())
    if cold:
        env["XDG_CACHE_HOME"] = os.path.join(d, "cache")
        env["MESA_SHADER_CACHE_DIR"] = os.path.join(d, "mesa")
    return env


def rss_run(cmd, env=None):
    """Like run, with the peak resident memory from wait4."""
    start = time.monotonic()
    proc = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, env=env or fresh_env(), text=True)
    out = proc.stdout.read()
    _, status, usage = os.wait4(proc.pid, 0)
    wall = time.monotonic() - start
    if status != 0:
        raise SystemExit(f"failed ({status}): {' '.join(cmd)}\n{out[-2000:]}")
    return wall, usage.ru_utime + usage.ru_stime, usage.ru_maxrss, out


def program(path):
    return ["dotnet", path] if path.endswith(".dll") else [path]


def frame_stats(out):
    cpu = re.search(r"frame CPU: all threads ([0-9.]+) ms, main thread ([0-9.]+) ms .*\(([0-9.]+) fps\)", out)
    frames = re.search(r"slowest ([0-9.]+) ms .*after the first second: ([0-9]+) of ([0-9]+)", out)
    return float(cpu[1]), float(cpu[2]), float(cpu[3]), float(frames[1]), int(frames[2]), int(frames[3])


def frames():
    sizes = [s for s in args.sizes.split(",") if s]
    results = {}
    for size in sizes:
        full = size == "full"
        bare = program(args.bare_aot) + [str(FRAMES), "--timings"] + (["--fullscreen"] if full else [])
        game = program(args.aot) + ["--mute", "--frames", str(FRAMES), "--timings"] + ([] if full else ["--windowed"])
        for r in range(args.rounds):
            print(f"frames, {size}: round {r + 1} of {args.rounds} (load {load():.1f})", flush=True, file=os.sys.stderr)
            order = SCREENS if r % 2 == 0 else SCREENS[::-1]
            for name, extra in order:
                # The floor just before each screen: a busy moment of the machine hits both.
                b = frame_stats(rss_run(bare)[3])
                g = frame_stats(rss_run(game + extra)[3])
                results.setdefault((size, name), []).append((b, g, loads[-1]))
                load()
    return results


def print_frames(results):
    for size in dict.fromkeys(s for s, _ in results):
        label = "1024 x 768 window" if size == "window" else "full screen (1920 x 1080)"
        print(f"\nCPU per frame, all threads, {label}: median of {args.rounds} paired rounds (the floor run just before each screen)\n")
        print("| screen | floor | game | ratio | goal | main thread | fps | goal | slowest frame | frames over 20 ms after the first second | goal | load |")
        print("|---|---|---|---|---|---|---|---|---|---|---|---|")
        for name, _ in SCREENS:
            rows = results[(size, name)]
            floor, game = med(b[0] for b, _, _ in rows), med(g[0] for _, g, _ in rows)
            ratio = med(g[0] / b[0] for b, g, _ in rows)
            over = max(g[4] for _, g, _ in rows)
            fps = min(g[2] for _, g, _ in rows)
            yes = lambda held: "yes" if held else "**no**"
            print(f"| {name} | {floor:.2f} ms | {game:.2f} ms | {ratio:.2f}x | at most {GOAL_FRAME}x: {yes(ratio <= GOAL_FRAME)} | "
                  f"{med(g[1] for _, g, _ in rows):.2f} ms | {fps:.1f} (worst round) | 60: {yes(fps >= GOAL_FPS)} | "
                  f"{max(g[3] for _, g, _ in rows):.0f} ms | {over} of {rows[0][1][5]} (worst round; the floor {max(b[4] for b, _, _ in rows)}) | "
                  f"{GOAL_LONG}: {yes(over <= GOAL_LONG)} | "
                  f"{min(l for *_, l in rows):.1f}-{max(l for *_, l in rows):.1f} |")


def startup():
    res = {}
    kinds = [("floor, native AOT", program(args.bare_aot) + ["1"]), ("floor, dll (JIT)", program(args.bare_jit) + ["1"]),
             ("game, native AOT", program(args.aot) + ["--windowed", "--mute", "--frames", "1"]),
             ("game, dll (JIT)", program(args.jit) + ["--windowed", "--mute", "--frames", "1"])]
    warm_env = fresh_env()
    warm_env["XDG_CACHE_HOME"] = os.path.join(args.work, "warm-cache")
    for _, cmd in kinds:
        rss_run(cmd, warm_env)  # fills the caches and the disk cache
    rounds = args.rounds * 3
    for r in range(rounds):
        print(f"start-up: round {r + 1} of {rounds} (load {load():.1f})", flush=True, file=os.sys.stderr)
        for cold in (False, True):
            for name, cmd in kinds:
                env = fresh_env(cold=True) if cold else dict(warm_env)
                res.setdefault((cold, name), []).append(rss_run(cmd, env)[:3])
    return res


def print_startup(res):
    print(f"\nStart-up to the first frame, whole process (open, draw one frame, close), median of {args.rounds * 3} paired rounds\n")
    print("| program | caches | wall | CPU | peak memory | wall ratio | CPU ratio | memory ratio |")
    print("|---|---|---|---|---|---|---|---|")
    for cold in (False, True):
        base = res[(cold, "floor, native AOT")]
        bw, bc, bm = (med(x[i] for x in base) for i in range(3))
        for name in ("floor, native AOT", "floor, dll (JIT)", "game, native AOT", "game, dll (JIT)"):
            w, c, m = (med(x[i] for x in res[(cold, name)]) for i in range(3))
            print(f"| {name} | {'empty' if cold else 'warm'} | {w:.3f} s | {c:.2f} s | {m / 1024:.0f} MiB | {w / bw:.2f}x | {c / bc:.2f}x | {m / bm:.2f}x |")


def headless():
    res = {}
    for r in range(args.rounds):
        print(f"headless: round {r + 1} of {args.rounds} (load {load():.1f})", flush=True, file=os.sys.stderr)
        for name, path in (("JIT", args.jit), ("native AOT", args.aot)):
            w, c, m, out = rss_run(program(path) + ["--headless", "--autoplay", "--reset-progress"])
            game = float(re.search(r"headless: [0-9]+ frames, ([0-9.]+) s", out)[1])
            res.setdefault(name, []).append((w, c, m, game, "autoplay: done" in out))
    return res


def print_headless(res):
    print(f"\nHeadless, the whole recipe autoplayed (`--headless --autoplay --reset-progress`), median of {args.rounds}\n")
    print("| build | wall | CPU | peak memory | game time | times real time | goal | finished |")
    print("|---|---|---|---|---|---|---|---|")
    for name, goal in (("JIT", 300), ("native AOT", 1500)):
        rows = res[name]
        w, c, m, g = (med(x[i] for x in rows) for i in range(4))
        print(f"| {name} | {w:.3f} s | {c:.2f} s | {m / 1024:.0f} MiB | {g:.1f} s | {g / w:.0f}x | at least {goal}x: {'yes' if g / w >= goal else '**no**'} | "
              f"{sum(x[4] for x in rows)}/{len(rows)} |")


def print_goals(st):
    if not st: return
    print("\n| start-up goal | target | measured |")
    print("|---|---|---|")
    for cold, target, what in ((False, 1.25, "warm"), (True, 1.6, "empty caches")):
        base, game = st[(cold, "floor, native AOT")], st[(cold, "game, native AOT")]
        ratio = med(g[0] for g in game) / med(b[0] for b in base)
        print(f"| native AOT wall time, {what} | at most {target}x the floor | {ratio:.2f}x: {'yes' if ratio <= target else '**no**'} |")
    mem = med(g[2] for g in st[(False, "game, native AOT")]) / med(b[2] for b in st[(False, "floor, native AOT")])
    print(f"| native AOT peak memory | at most 1.4x the floor | {mem:.2f}x: {'yes' if mem <= 1.4 else '**no**'} |")


print(f"machine: {os.cpu_count()} cores; `uptime` at the start: {subprocess.run(['uptime'], capture_output=True, text=True).stdout.strip()}")
fr = frames() if args.only in (None, "frames") else None
st = startup() if args.only in (None, "startup") else None
hl = headless() if args.only in (None, "headless") else None
if fr: print_frames(fr)
if st: print_startup(st)
if hl: print_headless(hl)
print_goals(st)
print(f"\nload average (1 min) during the runs: {min(loads):.1f} to {max(loads):.1f}, median {med(loads):.1f}; "
      f"`uptime` at the end: {subprocess.run(['uptime'], capture_output=True, text=True).stdout.strip()}")
