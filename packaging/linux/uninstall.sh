#!/usr/bin/env bash
# Removes what install.sh put in place. The child's progress (~/.local/share/BurgerBuddies, and the window's place in
# ~/.local/state/BurgerBuddies) stays unless --progress is given.
set -euo pipefail
id=org.burgerbuddies.BurgerBuddies
data=${XDG_DATA_HOME:-$HOME/.local/share}

rm -rf "$data/burgerbuddies"
rm -f "$HOME/.local/bin/burgerbuddies" "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml" \
      "$data/icons/hicolor/scalable/apps/$id.svg"
for size in 48 64 128 256; do rm -f "$data/icons/hicolor/${size}x${size}/apps/$id.png"; done
if [[ ${1:-} == --progress ]]; then
  rm -rf "$data/BurgerBuddies" "${XDG_STATE_HOME:-$HOME/.local/state}/BurgerBuddies" "${XDG_CONFIG_HOME:-$HOME/.config}/BurgerBuddies"
fi
command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" || true
echo "Burger Buddies is removed"
