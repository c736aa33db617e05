#!/usr/bin/env bash
# Installs Burger Buddies: the game, a launcher entry, its icons, its software-centre metadata and a
# `burgerbuddies` command. Per user (no root) under ~/.local by default; for everyone under /usr/local with --system.
# Usage: install.sh [--system] [--from DIR]
#   The game comes from DIR, else from the game/ folder beside this script (as in the release tarball), else,
#   in a source checkout, from a `dotnet publish` made now.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
id=org.burgerbuddies.BurgerBuddies

# An XDG folder as the game reads it: the variable when it is an absolute path, else the default under HOME.
xdg() { if [[ ${!1:-} == /* ]]; then printf '%s' "${!1}"; else printf '%s' "$HOME/$2"; fi; }

system=false from=
while (($#)); do
  case $1 in
    --system) system=true ;;
    --from) from=${2:?--from needs a folder}; shift ;;
    -h|--help) sed -n '2,6s/^# \{0,1\}//p' "$0"; exit 0 ;;
    *) echo "install: unknown option $1 (try --help)" >&2; exit 2 ;;
  esac
  shift
done

if $system; then
  [[ $(id -u) == 0 ]] || { echo "install: --system installs for every user and needs root (sudo)" >&2; exit 1; }
  data=/usr/local/share app=/usr/local/lib/burgerbuddies bin=/usr/local/bin
else
  data=$(xdg XDG_DATA_HOME .local/share) bin=$HOME/.local/bin
  app=$data/burgerbuddies
fi
[[ $app != *$'\n'* ]] || { echo "install: the folder name holds a line break, which a launcher entry cannot name" >&2; exit 1; }

[[ -z $from && -d $here/game ]] && from=$here/game
staged=
if [[ -z $from ]]; then
  repo=$(cd "$here/../.." && pwd)
  if ! command -v dotnet >/dev/null || [[ ! -d $repo/src/BurgerBuddies.Desktop ]]; then
    echo "install: no game/ folder beside this script; use the release tarball, or --from DIR" >&2
    exit 1
  fi
  staged=$(mktemp -d)
  trap 'rm -rf "$staged"' EXIT
  from=$staged
  # Native AOT needs a C toolchain (Debian: apt-get install clang); without one, ReadyToRun on the .NET runtime.
  if ! dotnet publish "$repo/src/BurgerBuddies.Desktop" -c Release -o "$from"; then
    echo "install: the native build failed (no clang or gcc?); installing a ReadyToRun build instead" >&2
    rm -rf "$from" && mkdir -p "$from"
    dotnet publish "$repo/src/BurgerBuddies.Desktop" -c Release -p:PublishAot=false -p:PublishReadyToRun=true -o "$from"
  fi
fi
[[ -x $from/BurgerBuddies ]] || { echo "install: $from/BurgerBuddies is missing or not executable" >&2; exit 1; }

rm -rf "$app"
mkdir -p "$app"
cp -a "$from/." "$app/"

# The launcher entry names the program by its full path (~/.local/bin is not on every desktop's PATH), quoted as
# the desktop entry format wants: \ " ` $ escaped inside the quotes, with the string escape doubling each
# backslash, and % written %%.
exec_arg=$app/BurgerBuddies
exec_arg=${exec_arg//\\/\\\\\\\\}
exec_arg=${exec_arg//\"/\\\\\"}
exec_arg=${exec_arg//\`/\\\\\`}
exec_arg=${exec_arg//\$/\\\\\$}
exec_arg=${exec_arg//%/%%}

mkdir -p "$bin" "$data/applications" "$data/metainfo" "$data/icons/hicolor/scalable/apps"
ln -sfn "$app/BurgerBuddies" "$bin/burgerbuddies"
while IFS= read -r line; do
  if [[ $line == Exec=* ]]; then printf 'Exec="%s"\n' "$exec_arg"; else printf '%s\n' "$line"; fi
done < "$here/$id.desktop" > "$data/applications/$id.desktop"
cp "$here/$id.metainfo.xml" "$data/metainfo/"
cp "$here/icons/$id.svg" "$data/icons/hicolor/scalable/apps/"
for size in 48 64 128 256; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/$id-$size.png" "$data/icons/hicolor/${size}x${size}/apps/$id.png"
done

# Menus and icon themes pick the new files up sooner with these; neither is needed.
if command -v update-desktop-database >/dev/null; then update-desktop-database -q "$data/applications" || true; fi
if command -v gtk-update-icon-cache >/dev/null; then gtk-update-icon-cache -q -t "$data/icons/hicolor" || true; fi
echo "Burger Buddies is installed: find it in the applications menu, or run $bin/burgerbuddies"
