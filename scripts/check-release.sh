#!/usr/bin/env bash
# Checks the release build as a player meets it, under a virtual screen:
#
#   scripts/check-release.sh           publish first (scripts/release.sh), then check artifacts/release
#   scripts/check-release.sh FOLDER    check a release folder made before
#
# - every scene (each game's menu and boards) starts in the published program and draws a frame:
#   --scene NAME --frames 60 --stats --screenshot, exit code 0, 60 frames, a picture of more than
#   a few colours;
# - settings are read, changed and written as in the dotnet build: a click on the music button of
#   the main menu turns "sound" from 1 to 0 and leaves the other keys, an entry of another kind and
#   the file's permission bits as they were; the mancala record is written and read back;
# - the log gets one start-up line for each run;
# - the icons are 48, 128 and 256 px with see-through corners;
# - installed for a user of its own (scripts/install.sh), the desktop entry's Exec line starts the
#   program; scripts/install.sh --remove takes away everything it put in place.
# Prints the main menu's first frame and peak memory, and the folder's size. Needs xvfb-run, python3.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)

if [ -z "${PARLOR_CHECK_SCREEN:-}" ]; then
  command -v xvfb-run >/dev/null || { echo "check-release.sh: needs xvfb-run (Debian packages xvfb, xauth)" >&2; exit 2; }
  command -v python3 >/dev/null || { echo "check-release.sh: needs python3" >&2; exit 2; }
  if [ -z "${1:-}" ]; then "$root/scripts/release.sh"; fi
  PARLOR_CHECK_SCREEN=1 exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "${1:-$root/artifacts/release}"
fi

folder=$(cd "$1" && pwd)
program=$folder/parlor
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export XDG_CONFIG_HOME=$work/config XDG_STATE_HOME=$work/state
failures=0
fail() { echo "FAIL: $*"; failures=$((failures + 1)); }

cat >"$work/png.py" <<'PY'
"""png.py colours PATH | png.py icon PATH SIZE | png.py stat JSON KEY: what the checks read from files."""
import json, struct, sys, zlib

def pixels(path):
    data = open(path, 'rb').read()
    if data[:8] != b'\x89PNG\r\n\x1a\n': raise SystemExit(f'{path} is not a PNG')
    pos, idat = 8, []
    while pos < len(data):
        n, kind = struct.unpack('>I4s', data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + n]
        if kind == b'IHDR': w, h, depth, ctype = struct.unpack('>IIBB', body[:10])
        elif kind == b'IDAT': idat.append(body)
        pos += 12 + n
    bpp = {2: 3, 6: 4}[ctype]
    raw, stride, prev, rows = zlib.decompress(b''.join(idat)), w * bpp, bytearray(w * bpp), []
    for y in range(h):
        f, row = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride) if f else ():
            a = row[i - bpp] if i >= bpp else 0
            b, c = prev[i], (prev[i - bpp] if i >= bpp else 0)
            if f == 1: row[i] = (row[i] + a) & 255
            elif f == 2: row[i] = (row[i] + b) & 255
            elif f == 3: row[i] = (row[i] + (a + b) // 2) & 255
            else:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                row[i] = (row[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(row)
        prev = row
    return w, h, bpp, rows

what = sys.argv[1]
if what == 'colours':
    w, h, bpp, rows = pixels(sys.argv[2])
    print(len({bytes(r[i:i + bpp]) for r in rows[::4] for i in range(0, w * bpp, bpp * 4)}))
elif what == 'icon':
    w, h, bpp, rows = pixels(sys.argv[2])
    size = int(sys.argv[3])
    alpha = lambda x, y: rows[y][x * bpp + 3] if bpp == 4 else 255
    ok = (w, h) == (size, size) and alpha(0, 0) == 0 and alpha(w - 1, 0) == 0 and alpha(w // 4, h // 4) == 255
    print('ok' if ok else f'{w}x{h}, corner alpha {alpha(0, 0)}, tile alpha {alpha(w // 4, h // 4)}')
elif what == 'stat':
    print(json.loads(sys.argv[2]).get(sys.argv[3], ''))
elif what == 'key':
    value = json.load(open(sys.argv[2])).get(sys.argv[3], '')
    print(json.dumps(value) if not isinstance(value, str) else value)
PY
py() { python3 "$work/png.py" "$@"; }

runs=0
stats=
run() { # the program's options; its --stats line goes to $stats
  runs=$((runs + 1))
  stats=
  "$program" --stats "$@" >"$work/out" 2>"$work/err" || { fail "parlor $* exited with $?: $(cat "$work/err")"; return 1; }
  stats=$(tail -n 1 "$work/out")
}

echo "== every scene"
mapfile -t scenes < <("$program" --list-scenes)
[ ${#scenes[@]} -gt 12 ] || fail "--list-scenes gave ${#scenes[@]} scenes"
mkdir -p "$work/shots"
for i in "${!scenes[@]}"; do
  scene=${scenes[$i]}
  shot=$work/shots/$i.png
  run --scene "$scene" --frames 60 --settings "$work/play.json" --screenshot "$shot" || continue
  frames=$(py stat "$stats" frames)
  colours=$(py colours "$shot")
  printf '%-18s first frame %6s ms  peak %6s MB  %4s colours\n' "$scene" "$(py stat "$stats" first_frame_ms)" "$(py stat "$stats" peak_mb)" "$colours"
  [ "$frames" = 60 ] || fail "$scene ran $frames frames"
  [ "$colours" -gt 4 ] || fail "$scene drew a frame of $colours colours"
done

echo "== settings"
[ "$(py key "$work/play.json" "Player Data Key")" = '{"gameMode":0,"aiLevel":0}' ] || fail "the mancala record was not written: $(cat "$work/play.json")"
printf '{"sound": 1, "sfx": 1, "ratemy": 2, "ratio": 2.5}\n' >"$work/settings.json"
chmod 600 "$work/settings.json"
# The music button, at the top right of the main menu.
run --scene Home --frames 90 --clicks 60:1160x60 --settings "$work/settings.json" || true
for expected in sound=0 sfx=1 ratemy=2 ratio=2.5; do
  key=${expected%%=*}
  got=$(py key "$work/settings.json" "$key")
  [ "$got" = "${expected#*=}" ] || fail "settings: $key is \"$got\", not ${expected#*=}: $(cat "$work/settings.json")"
done
mode=$(stat -c %a "$work/settings.json")
[ "$mode" = 600 ] || fail "settings: the file's mode became $mode"
# And read back: the same click turns it on again.
run --scene Home --frames 90 --clicks 60:1160x60 --settings "$work/settings.json" || true
[ "$(py key "$work/settings.json" sound)" = 1 ] || fail "settings: a second click did not turn the music off again: $(cat "$work/settings.json")"

echo "== log"
started=$(grep -c " starting$" "$XDG_STATE_HOME/parlor/parlor.log" || true)
[ "$started" = "$runs" ] || fail "the log holds $started start-up lines for $runs runs"

echo "== icons"
for size in 48 128 256; do
  icon=$folder/icons/parlor-$size.png
  [ -f "$icon" ] || { fail "no icon $icon"; continue; }
  verdict=$(py icon "$icon" "$size")
  [ "$verdict" = ok ] || fail "icon $size: $verdict"
done

echo "== desktop entry"
export HOME=$work/home XDG_DATA_HOME=$work/home/.local/share
mkdir -p "$HOME"
"$root/scripts/install.sh" "$folder" >/dev/null
entry=$XDG_DATA_HOME/applications/parlor.desktop
exec_line=$(sed -n 's/^Exec=//p' "$entry")
[ -n "$exec_line" ] || fail "the desktop entry has no Exec line"
# Field codes (%f, %U, ...) stand for files the desktop would pass; none is passed here.
eval "set -- ${exec_line//%[fFuUdDnNickvm]/}"
echo "Exec: $*"
if "$@" --frames 60 --stats --settings "$work/entry.json" >"$work/out" 2>"$work/err"; then
  [ "$(py stat "$(tail -n 1 "$work/out")" frames)" = 60 ] || fail "the desktop entry's program ran $(tail -n 1 "$work/out")"
else
  fail "the desktop entry's command exited with $?: $(cat "$work/err")"
fi
"$root/scripts/install.sh" --remove >/dev/null
left=$(find "$HOME" \( -type f -o -type l \) ! -name icon-theme.cache | sed "s|^$HOME/||")
[ -z "$left" ] || fail "--remove left: $left"

echo "== release folder"
if run --scene Home --frames 120 --settings "$work/size.json"; then
  echo "main menu: first frame $(py stat "$stats" first_frame_ms) ms, peak $(py stat "$stats" peak_mb) MB"
fi
echo "folder: $(du -sh "$folder" | cut -f1) ($(du -sb "$folder" | cut -f1) bytes)"
if [ "$failures" -gt 0 ]; then echo "$failures check(s) failed"; exit 1; fi
echo "all checks passed"
