#!/usr/bin/env bash
# Builds the release archives into dist/, from this checkout:
#   burgerbuddies-VERSION-linux-x64.tar.gz   native AOT build, launcher entry, icons, metadata, install.sh/uninstall.sh
#   burgerbuddies-VERSION-win-x64.zip        self-contained ReadyToRun build; BurgerBuddies.exe is a GUI program
#   burgerbuddies-VERSION-macos-arm64.zip    unsigned Burger Buddies.app (and -macos-x64.zip)
#   SHA256SUMS
# VERSION is the Version property of src/BurgerBuddies.Desktop. Needs the .NET SDK, a C toolchain for the native
# build (clang or gcc), zip and sha256sum; Windows and macOS builds are cross-compiled here (native AOT cannot be).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

project=src/BurgerBuddies.Desktop
version=$(dotnet msbuild "$project" -getProperty:Version)
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || { echo "release: the project's Version is not x.y.z: '$version'" >&2; exit 1; }
name=burgerbuddies-$version
dist=$PWD/dist
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
rm -rf "$dist"
mkdir -p "$dist"

publish() { # RID OUT [msbuild properties...]
  local rid=$1 out=$2
  shift 2
  echo "release: building $rid"
  dotnet publish "$project" -c Release -r "$rid" --self-contained -o "$out" -v quiet -nologo "$@" >"$work/$rid.log" 2>&1 \
    || { cat "$work/$rid.log" >&2; echo "release: the $rid build failed" >&2; exit 1; }
  if [[ -n $(find "$out" \( -name '*.pdb' -o -name '*.dbg' \) -print -quit) ]]; then
    echo "release: debug symbols in the $rid build" >&2
    exit 1
  fi
}

# What every archive carries beside the game: who made it and under which licences.
notices() { # DIR
  mkdir -p "$1/LICENSES"
  cp LICENSES/*.txt "$1/LICENSES/"
  cp packaging/NOTICE.txt "$1/"
}

# Archives that differ only where the builds do: file times from the last commit, entries in a fixed order.
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
settle() { find "$1" -exec touch -h -d "@$stamp" {} +; }
zipped() { # ARCHIVE PARENT ENTRY: zips PARENT/ENTRY as ENTRY/...
  (cd "$2" && find "$3" | LC_ALL=C sort | zip -q -X -9 -@ "$dist/$1")
}

# Linux: native AOT, and the files the installer puts in place.
linux=$work/$name-linux-x64
publish linux-x64 "$linux/game"
cp packaging/linux/install.sh packaging/linux/uninstall.sh packaging/linux/*.desktop packaging/linux/*.metainfo.xml "$linux/"
cp -r packaging/linux/icons "$linux/"
notices "$linux"
settle "$linux"
tar -C "$work" --sort=name --owner=0 --group=0 --numeric-owner -czf "$dist/$name-linux-x64.tar.gz" "$name-linux-x64"

# Windows: native AOT cannot cross-compile, so ReadyToRun on a trimmed, self-contained runtime.
windows=$work/win-x64
publish win-x64 "$windows/Burger Buddies" -p:PublishAot=false -p:PublishReadyToRun=true -p:PublishTrimmed=true
notices "$windows/Burger Buddies"
settle "$windows"
zipped "$name-win-x64.zip" "$windows" "Burger Buddies"

# macOS: an app bundle per processor; code in Contents/MacOS, the content and the icon in Contents/Resources.
for arch in arm64 x64; do
  mac=$work/macos-$arch
  bundle="$mac/Burger Buddies.app/Contents"
  publish "osx-$arch" "$bundle/MacOS" -p:PublishAot=false -p:PublishReadyToRun=true -p:PublishTrimmed=true
  mkdir -p "$bundle/Resources"
  mv "$bundle/MacOS/content" "$bundle/Resources/content"
  cp packaging/macos/BurgerBuddies.icns "$bundle/Resources/"
  sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$bundle/Info.plist"
  notices "$bundle/Resources"
  settle "$mac"
  zipped "$name-macos-$arch.zip" "$mac" "Burger Buddies.app"
done

(cd "$dist" && sha256sum -- *.tar.gz *.zip > SHA256SUMS)
echo "release: dist/ holds"
(cd "$dist" && ls -l --block-size=K -- * | awk '{ print "  " $5 "  " $9 }')
