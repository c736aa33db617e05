#!/usr/bin/env bash
# Installs Burger Buddies for the current user (no root): the game under ~/.local/share/burgerbuddies, a launcher
# entry, its icons and its software-centre metadata, and ~/.local/bin/burgerbuddies.
# Usage: install.sh [--from DIR]   (DIR: an existing `dotnet publish` folder; default: publish one now)
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
id=org.burgerbuddies.BurgerBuddies
data=${XDG_DATA_HOME:-$HOME/.local/share}
app=$data/burgerbuddies
bin=$HOME/.local/bin

from=
if [[ ${1:-} == --from ]]; then from=${2:?--from needs a folder}; fi

rm -rf "$app"
mkdir -p "$app"
if [[ -n $from ]]; then
  cp -a "$from/." "$app/"
else
  # Native AOT needs a C toolchain (Debian: apt-get install clang); without one, ReadyToRun on the .NET runtime.
  if ! dotnet publish "$repo/src/BurgerBuddies.Desktop" -c Release -o "$app"; then
    echo "install: the native build failed (no clang or gcc?); installing a ReadyToRun build instead" >&2
    rm -rf "$app" && mkdir -p "$app"
    dotnet publish "$repo/src/BurgerBuddies.Desktop" -c Release -p:PublishAot=false -p:PublishReadyToRun=true -o "$app"
  fi
fi
[[ -x $app/BurgerBuddies ]] || { echo "install: $app/BurgerBuddies is missing or not executable" >&2; exit 1; }

mkdir -p "$bin" "$data/applications" "$data/metainfo" "$data/icons/hicolor/scalable/apps"
ln -sfn "$app/BurgerBuddies" "$bin/burgerbuddies"
# The entry names the program by its full path: ~/.local/bin is not on every desktop's PATH.
sed "s|^Exec=.*|Exec=\"$app/BurgerBuddies\"|" "$here/$id.desktop" > "$data/applications/$id.desktop"
cp "$here/$id.metainfo.xml" "$data/metainfo/"
cp "$here/icons/$id.svg" "$data/icons/hicolor/scalable/apps/"
for size in 48 64 128 256; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/$id-$size.png" "$data/icons/hicolor/${size}x${size}/apps/$id.png"
done

# Menus and icon themes pick the new files up sooner with these; neither is needed.
command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Burger Buddies is installed: find it in the applications menu, or run $bin/burgerbuddies"
