#!/usr/bin/env bash
# Lists the README's pictures that are older than what they show:
#   bash docs/screens/stale.sh      one line per stale picture and the newest file it shows; exit 1 if any
# What a picture shows: its screen's template, the parts that template includes, the sprites those name, and the
# texts of its language. Times are the last commit of each file (a file changed and not committed counts as now); a
# picture's time is the later of its last commit and when docs/screens/retake.sh last took it (docs/screens/taken.txt).
# Retake them with docs/screens/retake.sh.
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
cd "$root"
now=$(date +%s)

changed() { # the last commit time of a file, or now while it has changes not committed
  if [[ -n $(git status --porcelain -- "$1") ]]; then echo "$now"; else git log -1 --format=%ct -- "$1"; fi
}

template_of() { # the screen template a picture shows, by its name
  case $1 in
    loading*) echo content/scenes/game.yaml ;;
    menu* | exit-prompt* | story-*) echo content/screens/mainMenu.yaml ;;
    selection* | album-* | burger-recipe-done*) echo content/screens/Selection.yaml ;;
    cutting-* | hints-*-cutting | perf-cutting-*) echo content/screens/level0.yaml ;;
    salad-* | hints-*-salad) echo content/screens/level1.yaml ;;
    mince-* | hints-*-crank) echo content/screens/level2.yaml ;;
    mixing-*) echo content/screens/level3.yaml ;;
    stove-* | hints-*-stove) echo content/screens/level4.yaml ;;
    burger-* | serving-* | hints-*-burger) echo content/screens/level5.yaml ;;
    kitchen-*) echo content/screens/kitchen.yaml ;;
    grownups-gate*) echo content/screens/grownUpGate.yaml ;;
    grownups-area*) echo content/screens/grownUpArea.yaml ;;
    grownups-more-games*) echo content/scenes/moreGames.yaml ;;
    demo*) echo content/screens/demo.yaml ;;
    perf-selection-*) echo content/screens/Selection.yaml ;;
  esac
}

shown_by() { # every file a template shows: itself, its parts (and theirs), their sprites
  local todo=("$1") seen=() f part sprite
  while [[ ${#todo[@]} -gt 0 ]]; do
    f=${todo[0]}
    todo=("${todo[@]:1}")
    [[ -f $f ]] || continue
    [[ " ${seen[*]-} " == *" $f "* ]] && continue
    seen+=("$f")
    echo "$f"
    for part in $(grep -o 'include: parts/[A-Za-z0-9_]*' "$f" | sed 's/include: //' | sort -u); do
      todo+=("content/screens/$part.yaml")
    done
    for sprite in $(grep -o 'sprite: [A-Za-z0-9_]*' "$f" | sed 's/sprite: //' | sort -u); do
      [[ -f content/sprites/$sprite.svg ]] && echo "content/sprites/$sprite.svg"
    done
  done
}

stale=0
for picture in $(grep -o 'docs/screens/[A-Za-z0-9_.-]*\.png' README.md | sort -u); do
  name=$(basename "$picture" .png)
  [[ -f $picture ]] || { echo "$picture: missing"; stale=1; continue; }
  template=$(template_of "$name")
  [[ -n $template ]] || continue
  language=en
  case $name in *-de) language=de ;; *-fr) language=fr ;; *-es) language=es ;; esac
  taken=$(changed "$picture")
  retaken=$(awk -v n="$name" '$1 == n { print $2 }' docs/screens/taken.txt 2>/dev/null | tail -n 1)
  [[ -n $retaken && $retaken -gt $taken ]] && taken=$retaken
  newest=0 newest_file=""
  for f in $( (shown_by "$template"; echo "content/strings/$language.yaml") | sort -u); do
    t=$(changed "$f")
    if [[ -n $t && $t -gt $newest ]]; then newest=$t newest_file=$f; fi
  done
  if [[ $newest -gt $taken ]]; then
    echo "$picture: older than $newest_file"
    stale=1
  fi
done
exit $stale
