#!/usr/bin/env bash
# The game side by side with bench/BareWindow, the floor (a window that clears, draws one line of text and presents at
# 60 frames a second with the game's own pacer). Builds both (the game also as a native AOT publish), then runs
# bench/compare.py: paired, interleaved runs, medians, every ratio printed beside its goal, with the machine's load.
#   bench/compare.sh [--rounds N] [--only frames|startup|headless] [--sizes window,full] [--screens "menu,story,free kitchen"]
# Needs python3, and an X display: it starts Xvfb (1920 x 1080, so full screen is 1920 x 1080) through xvfb-run
# when DISPLAY is unset.
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ -z "${DISPLAY:-}" ]]; then exec xvfb-run -a -s "-screen 0 1920x1080x24" bash "$0" "$@"; fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "building..." >&2
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
dotnet publish bench/BareWindow -c Release -p:PublishAot=true -o "$work/bare-aot" -v q -nologo >/dev/null
dotnet build -c Release src/BurgerBuddies.Desktop -v q -nologo >/dev/null
dotnet publish src/BurgerBuddies.Desktop -c Release -o "$work/aot" -v q -nologo >/dev/null

python3 bench/compare.py --work "$work" \
  --bare-jit bench/BareWindow/bin/Release/net10.0/BareWindow.dll --bare-aot "$work/bare-aot/BareWindow" \
  --jit src/BurgerBuddies.Desktop/bin/Release/net10.0/BurgerBuddies.dll --aot "$work/aot/BurgerBuddies" "$@"
