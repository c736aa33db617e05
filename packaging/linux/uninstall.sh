#!/usr/bin/env bash
# Removes what install.sh put in place, and the folders it made that are empty now.
# Usage: uninstall.sh [--system] [--progress]
#   --system     remove the install for every user (under /usr/local; needs root)
#   --progress   also forget this user's progress, window and picture cache (kept otherwise)
set -euo pipefail
id=org.burgerbuddies.BurgerBuddies

# An XDG folder as the game reads it: the variable when it is an absolute path, else the default under HOME.
xdg() { if [[ ${!1:-} == /* ]]; then printf '%s' "${!1}"; else printf '%s' "$HOME/$2"; fi; }

system=false progress=false
while (($#)); do
  case $1 in
    --system) system=true ;;
    --progress) progress=true ;;
    -h|--help) sed -n '2,5s/^# \{0,1\}//p' "$0"; exit 0 ;;
    *) echo "uninstall: unknown option $1 (try --help)" >&2; exit 2 ;;
  esac
  shift
done

if $system; then
  [[ $(id -u) == 0 ]] || { echo "uninstall: --system needs root (sudo)" >&2; exit 1; }
  data=/usr/local/share app=/usr/local/lib/burgerbuddies bin=/usr/local/bin
else
  data=$(xdg XDG_DATA_HOME .local/share) bin=$HOME/.local/bin
  app=$data/burgerbuddies
fi

rm -rf "$app"
rm -f "$bin/burgerbuddies" "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml" \
      "$data/icons/hicolor/scalable/apps/$id.svg"
for size in 48 64 128 256; do rm -f "$data/icons/hicolor/${size}x${size}/apps/$id.png"; done

if $progress; then
  # Every place the game keeps something for this user: progress and album, window, picture cache.
  rm -rf "$(xdg XDG_CONFIG_HOME .config)/BurgerBuddies" "$(xdg XDG_DATA_HOME .local/share)/BurgerBuddies" \
         "$(xdg XDG_STATE_HOME .local/state)/BurgerBuddies" "$(xdg XDG_CACHE_HOME .cache)/BurgerBuddies"
fi

icons=$data/icons/hicolor
if [[ -d $icons ]]; then
  # The icon cache install.sh made goes too when no other icon is left; else it is refreshed without ours.
  if [[ -z $(find "$icons" -type f ! -name icon-theme.cache -print -quit) ]]; then
    rm -f "$icons/icon-theme.cache"
  elif command -v gtk-update-icon-cache >/dev/null; then
    gtk-update-icon-cache -q -t "$icons" || true
  else
    touch "$icons" # icon themes look again when the folder's time changes
  fi
  find "$icons" -depth -type d -empty -delete
fi
if command -v update-desktop-database >/dev/null && [[ -d $data/applications ]]; then
  update-desktop-database -q "$data/applications" || true
  # That tool leaves its cache behind even when no entry is left.
  if [[ -z $(find "$data/applications" -type f ! -name mimeinfo.cache -print -quit) ]]; then rm -f "$data/applications/mimeinfo.cache"; fi
fi
# Only the folders install.sh may have made, and only when nothing else is in them.
folders=("$data/icons" "$data/applications" "$data/metainfo" "$bin")
$system || folders+=("$data" "$HOME/.local")
for dir in "${folders[@]}"; do
  if [[ -d $dir ]]; then rmdir --ignore-fail-on-non-empty "$dir"; fi
done
echo "Burger Buddies is removed"
