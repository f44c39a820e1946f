#!/usr/bin/env bash
# Installs a release folder (made by scripts/release.sh) for the user, or removes it again:
#
#   scripts/install.sh [FOLDER]    install (default artifacts/release)
#   scripts/install.sh --remove    remove what an install put in place
#
# The program and its window library go to ~/.local/lib/parlor, with a link ~/.local/bin/parlor; the
# desktop entry to ~/.local/share/applications/parlor.desktop (starting the installed program); the
# icons to ~/.local/share/icons/hicolor/<size>/apps/parlor.png. Settings and the log are left alone.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/parlor
bin=$HOME/.local/bin
sizes=(48 128 256)

refresh() { # lets the desktop see the change at once where its caches are in use
  command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t -f "$data/icons/hicolor" 2>/dev/null || true
}

if [ "${1:-}" = "--remove" ]; then
  rm -f "$bin/parlor" "$data/applications/parlor.desktop"
  for s in "${sizes[@]}"; do rm -f "$data/icons/hicolor/${s}x${s}/apps/parlor.png"; done
  rm -rf "$lib"
  refresh
  echo "Parlor removed"
  exit 0
fi

from=${1:-$root/artifacts/release}
for f in parlor libraylib.so parlor.desktop "${sizes[@]/#/icons/parlor-}"; do
  case $f in icons/*) f=$f.png ;; esac
  [ -f "$from/$f" ] || { echo "install.sh: $from/$f is missing; make the release folder first with scripts/release.sh" >&2; exit 2; }
done

mkdir -p "$lib" "$bin" "$data/applications"
# Copied beside each other: the program looks for the window library in its own folder.
install -m 755 "$from/parlor" "$lib/parlor"
install -m 644 "$from/libraylib.so" "$lib/libraylib.so"
ln -sfn "$lib/parlor" "$bin/parlor"
for s in "${sizes[@]}"; do
  install -D -m 644 "$from/icons/parlor-$s.png" "$data/icons/hicolor/${s}x${s}/apps/parlor.png"
done
# The entry starts the installed program by its full path, quoted, so it works whatever the PATH.
# Inside the quotes " ` $ and \ take a backslash, which the entry's string rules double again, and a
# per cent sign is written twice, so any home folder name reaches the program unchanged.
target=$bin/parlor
case $target in *$'\n'*) echo "install.sh: the home folder's path holds a line break; a desktop entry cannot name it" >&2; exit 2 ;; esac
quoted=
for ((i = 0; i < ${#target}; i++)); do
  c=${target:i:1}
  case $c in
    '"' | '`' | '$') quoted+="\\\\$c" ;;
    '\') quoted+='\\\\' ;;
    %) quoted+=%% ;;
    *) quoted+=$c ;;
  esac
done
while IFS= read -r line; do
  case $line in Exec=*) printf 'Exec="%s"\n' "$quoted" ;; *) printf '%s\n' "$line" ;; esac
done <"$from/parlor.desktop" >"$data/applications/parlor.desktop"
refresh
echo "Parlor installed: $bin/parlor and the desktop entry $data/applications/parlor.desktop"
