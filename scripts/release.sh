#!/usr/bin/env bash
# Publishes Parlor ahead of time into a release folder (default artifacts/release):
#
#   parlor           the program, compiled ahead of time; needs no .NET installed
#   libraylib.so     the window library
#   parlor.desktop   the desktop entry
#   icons/           the program's icon, parlor-48.png, parlor-128.png, parlor-256.png
#
#   scripts/release.sh [FOLDER]
#
# The icons are drawn by the program itself (--write-icons), in a hidden window: on a machine without
# a display they are drawn under xvfb-run. scripts/install.sh installs the folder for the user.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/artifacts/release}

case $(uname -m) in
  x86_64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) echo "release.sh: no ahead-of-time build for $(uname -m)" >&2; exit 2 ;;
esac

stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
dotnet publish "$root/src/Parlor.Desktop" -c Release -r "$rid" -p:PublishAot=true -o "$stage" -nologo

rm -rf "$out"
mkdir -p "$out/icons"
# Only what runs: the debugging symbols stay behind.
cp "$stage/parlor" "$stage/libraylib.so" "$out/"
cp "$root/scripts/parlor.desktop" "$out/"
if [ -n "${DISPLAY:-}" ]; then
  "$out/parlor" --write-icons "$out/icons"
else
  command -v xvfb-run >/dev/null || { echo "release.sh: no display to draw the icons in, and no xvfb-run (Debian package xvfb)" >&2; exit 2; }
  xvfb-run -a "$out/parlor" --write-icons "$out/icons"
fi

echo "release folder: $out ($(du -sh "$out" | cut -f1))"
