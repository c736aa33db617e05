#!/usr/bin/env bash
# Retakes the README's pictures from real play, so they can be taken again whenever the game changes:
#   bash docs/screens/retake.sh            all of them (about six minutes: the game plays at its own pace)
#   bash docs/screens/retake.sh --list     only say which pictures it takes and which it cannot
# It builds the game, then plays it in 1024 x 768 windows with --autoplay --shots (each run in a home of its own,
# so the player's progress is never touched), and copies each shot over the README picture of the same name.
# Without a display it uses xvfb-run. Pictures it cannot take from play are listed at the end and left as they are.
# docs/screens/stale.sh lists the pictures older than what they show.
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
out="$root/docs/screens"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Pictures that need a set-up no walkthrough makes (an album of several burgers, a 2x display, a timing).
manual=(hints-pulse-crank input-2x-display
        perf-cutting-resized-800x900 perf-selection-fullscreen-1280x1024
        kitchen-tall-de kitchen-wide-es)

# Still pictures of a screen: name, screen, game seconds, language.
stills=(
  "grownups-gate grownUpGate 1.5 en"
  "grownups-gate-fr grownUpGate 1.5 fr"
  "grownups-area grownUpArea 1.5 en"
  "grownups-area-es grownUpArea 1.5 es"
  "demo demo 2.5 en"
  "hints-pulse-cutting LEVEL0 5.5 en"
  "hints-show-cutting LEVEL0 12.6 en"
  "hints-show-salad LEVEL1 12.6 en"
  "hints-show-stove LEVEL4 12.6 en"
  "hints-show-burger LEVEL5 12.6 en"
)

# Short runs from launch in another language (the loading screen, the title, the story and the stages): the shot
# taken there, the README's name for it.
languages=(
  "de menu menu-de" "de story-hungry story-hungry-de" "de selection selection-de"
  "es story-idea story-idea-es" "fr story-paws story-paws-fr"
)

if [[ ${1:-} == --list ]]; then
  echo "from play (English): every walkthrough shot of a whole game, of the more-games page and of the free kitchen, and the stage choice after stage 1 and after the recipe"
  printf 'still: %s\n' "${stills[@]}"
  printf 'language run: %s\n' "${languages[@]}"
  printf 'not taken by this script: %s\n' "${manual[@]}"
  exit 0
fi

dotnet build "$root/src/BurgerBuddies.Desktop" -c Release -nologo -v quiet > "$work/build.log" ||
  { cat "$work/build.log" >&2; exit 1; }
game=""
for candidate in "$root"/src/BurgerBuddies.Desktop/bin/Release/net*/BurgerBuddies{,.exe}; do
  [[ -x $candidate ]] && { game=$candidate; break; }
done
[[ -n $game ]] || { echo "retake: no game built under src/BurgerBuddies.Desktop/bin/Release" >&2; exit 1; }

display=()
if [[ -z ${DISPLAY:-}${WAYLAND_DISPLAY:-} && $(uname -s) == Linux ]]; then
  command -v xvfb-run >/dev/null || { echo "retake: no display and no xvfb-run (Debian: xvfb)" >&2; exit 1; }
  display=(xvfb-run -a -s "-screen 0 1280x1024x24")
fi
langflag=no
"$game" --help > "$work/help.txt" 2>&1 || true
grep -q -- '--lang' "$work/help.txt" && langflag=yes
limit=(); command -v timeout >/dev/null && limit=(timeout 900)

# play HOME LANG ARGS...: the game in a home of its own (its progress and window memory stay in there).
play() {
  local name=$1 lang=$2; shift 2
  local home="$work/home-$name" upper
  upper=$(echo "$lang" | tr '[:lower:]' '[:upper:]')
  mkdir -p "$home"
  local args=(--windowed --mute "$@")
  [[ $langflag == yes ]] && args+=(--lang "$lang")
  HOME="$home" APPDATA="$home" XDG_CONFIG_HOME="$home/config" XDG_DATA_HOME="$home/data" XDG_STATE_HOME="$home/state" \
    LANG="${lang}_$upper.UTF-8" LC_ALL= LC_MESSAGES= LANGUAGE= \
    "${limit[@]}" "${display[@]}" "$game" "${args[@]}" > "$work/$name.log" 2>&1 ||
    { echo "retake: the $name run failed:" >&2; tail -n 20 "$work/$name.log" >&2; return 1; }
}

echo "retake: playing a whole game, then the language runs and the stills (side by side)"
mkdir -p "$work/en"
play en en --autoplay --reset-progress --shots "$work/en" &
pids=($!)
# The maker's other games, reached from the grown-ups' corner (not on the way from launch): its own walkthrough.
mkdir -p "$work/more"
play more en --scene moreGames --autoplay --seconds 6 --shots "$work/more" &
pids+=($!)
# The free kitchen, opened straight: its walkthrough cuts, cooks, builds the first guest's order and serves it.
mkdir -p "$work/kitchen"
play kitchen en --scene KITCHEN --autoplay --shots "$work/kitchen" &
pids+=($!)
for entry in "${languages[@]}"; do
  read -r lang _ _ <<<"$entry"
  [[ -d $work/$lang ]] && continue
  mkdir -p "$work/$lang"
  play "$lang" "$lang" --autoplay --reset-progress --seconds 80 --shots "$work/$lang" &
  pids+=($!)
done
failed=0
for pid in "${pids[@]}"; do wait "$pid" || failed=1; done
# The stage choice once the recipe is served, in the home that played it: the chef cheers, the album has its burger.
play en en --scene SELECTION --screenshot "$work/recipe-done.png" --after 3 || failed=1
# The album in that home: the burger that play just made is its newest page.
play en en --scene ALBUM --screenshot "$work/album-newest.png" --after 3 || failed=1
for entry in "${stills[@]}"; do
  read -r name screen after lang <<<"$entry"
  play "$name" "$lang" --scene "$screen" --screenshot "$work/$name.png" --after "$after" || failed=1
done

taken=()
stamp=$(date +%s)
take() { # take SHOT NAME: copy a shot over the README picture
  [[ -f $1 ]] || { echo "retake: no shot for $2" >&2; failed=1; return; }
  cp "$1" "$out/$2.png"
  taken+=("$2")
}
# Shots are NN-NAME.png; only those the README shows are kept. The stage choice is shot on every visit: the
# first is "selection", the one after stage 1 "selection-salad-open".
for f in "$work"/en/*.png "$work"/more/*-grownups-more-games*.png "$work"/kitchen/*.png; do
  base=$(basename "$f" .png)
  name=${base#*-}
  [[ $name == selection ]] && continue
  grep -q "docs/screens/$name.png" "$root/README.md" && take "$f" "$name"
done
visits=("$work"/en/*-selection.png)
take "${visits[0]}" selection
[[ ${#visits[@]} -gt 1 ]] && take "${visits[1]}" selection-salad-open
take "$work/recipe-done.png" burger-recipe-done
take "$work/recipe-done.png" album-selection
take "$work/recipe-done.png" selection-kitchen
take "$work/album-newest.png" album-newest
for entry in "${languages[@]}"; do
  read -r lang shot name <<<"$entry"
  take "$(ls "$work/$lang"/*-"$shot".png 2>/dev/null | head -n 1)" "$name"
done
for entry in "${stills[@]}"; do
  read -r name _ <<<"$entry"
  take "$work/$name.png" "$name"
done

# When each picture was last taken (a shot identical to the old picture leaves git nothing to date it by).
{
  echo "# picture, when docs/screens/retake.sh last took it (seconds since 1970); read by docs/screens/stale.sh"
  # Pictures not taken this time keep their line.
  [[ -f $out/taken.txt ]] && awk -v now="${taken[*]}" 'BEGIN { n = split(now, t, " "); for (i = 1; i <= n; i++) new[t[i]] = 1 }
    !/^#/ && !($1 in new)' "$out/taken.txt"
  for name in "${taken[@]}"; do echo "$name $stamp"; done
} > "$work/taken.txt"
mv "$work/taken.txt" "$out/taken.txt"
echo "retake: ${#taken[@]} pictures retaken in docs/screens"
echo "retake: not taken from play (set up by hand, see the README's captions): ${manual[*]}"
exit $failed
