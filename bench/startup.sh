#!/usr/bin/env bash
# Start-up, memory and frame budget of every scene, each figure set against a bare window.
#
#   bench/startup.sh                      every row, 3 runs each, with both builds
#   bench/startup.sh -n 2                 every row, 2 runs each (about 25 minutes; with -b jit about 13)
#   bench/startup.sh -n 5 Home MancalaGame "chess 3D, game under way"   only these rows
#   bench/startup.sh -b jit Home          only the build that `dotnet run` makes
#   bench/startup.sh -f 600               longer runs (the steady figures start after frame 300)
#   bench/startup.sh -k 1                 a bare-window run before every run of the program
#
# A row is a scene of `--list-scenes`, one of the scripted rows below, or "scene cycling". The
# builds: "jit" is the Release build that `dotnet run` makes (started as `dotnet parlor.dll`), "aot"
# both programs published ahead of time into a temporary folder. The bare window (bench/BareWindow)
# is a plain Raylib-cs window of the same size drawing a menu of the same kind, started the same
# way; it runs between the program's runs (one bare run for every -k runs of the program, default 2),
# all on one virtual screen (Xvfb, 1280x720x24, software OpenGL), each run with --stats and a fresh
# settings file. Every run of the program is set against the bare run next to it, so the load of a
# shared machine falls on both; the table gives the median over the runs of each ratio, with the
# program's own medians beside it. Needs: the .NET SDK, Xvfb, python3.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=3
frames=420
cycle_frames=1500
builds=both
bare_every=2
while getopts "n:f:c:b:k:h" opt; do
  case $opt in
    n) runs=$OPTARG ;;
    f) frames=$OPTARG ;;
    c) cycle_frames=$OPTARG ;;
    b) builds=$OPTARG ;;
    k) bare_every=$OPTARG ;;
    *) sed -n '2,19p' "$0"; exit 2 ;;
  esac
done
shift $((OPTIND - 1))
case $builds in jit | aot | both) ;; *) echo "startup.sh: -b takes jit, aot or both"; exit 2 ;; esac

command -v Xvfb >/dev/null || { echo "startup.sh: needs Xvfb (Debian package xvfb)"; exit 2; }
command -v python3 >/dev/null || { echo "startup.sh: needs python3"; exit 2; }

# Scripted rows: name|scene|keys. The keys play into the state during the warm-up, so the steady
# frames measure that state at rest.
scripted=(
  "chess 3D, game under way|ChessMain|10:D1,20:Enter,60:V,120:V,180:V,240:V"
  "checkers perspective, man picked|CheckersMain|20:D1,40:W,150:Down,155:Left,160:Enter"
)
cycle_row="scene cycling"

work=$(mktemp -d)
display_pid=
cleanup() {
  if [ -n "$display_pid" ]; then kill "$display_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT
export XDG_CONFIG_HOME="$work/config" XDG_STATE_HOME="$work/state" XDG_CACHE_HOME="$work/cache"

started=$SECONDS
echo "building..." >&2
dotnet build -c Release src/Parlor.Desktop -nologo -v q >/dev/null
dotnet build -c Release bench/BareWindow -nologo -v q >/dev/null
declare -A parlor bare
parlor[jit]="dotnet src/Parlor.Desktop/bin/Release/net10.0/parlor.dll"
bare[jit]="dotnet bench/BareWindow/bin/Release/net10.0/bare-window.dll"
build_list=()
if [ "$builds" != aot ]; then build_list+=(jit); fi
if [ "$builds" != jit ]; then
  echo "publishing ahead of time..." >&2
  if dotnet publish src/Parlor.Desktop -c Release -r linux-x64 -p:PublishAot=true -o "$work/aot-parlor" -nologo -v q >"$work/publish.log" 2>&1 &&
    dotnet publish bench/BareWindow -c Release -r linux-x64 -p:PublishAot=true -o "$work/aot-bare" -nologo -v q >>"$work/publish.log" 2>&1; then
    parlor[aot]="$work/aot-parlor/parlor"
    bare[aot]="$work/aot-bare/bare-window"
    build_list+=(aot)
  else
    echo "startup.sh: the ahead-of-time publish failed, so there are no aot rows; its output:" >&2
    tail -n 20 "$work/publish.log" >&2
  fi
fi
[ ${#build_list[@]} -gt 0 ] || exit 1

rows=("$@")
if [ ${#rows[@]} -eq 0 ]; then
  mapfile -t rows < <(${parlor[jit]} --list-scenes)
  for s in "${scripted[@]}"; do rows+=("${s%%|*}"); done
  rows+=("$cycle_row")
fi

cycle_keys=""
route=(Enter Enter Escape Escape)
for ((f = 40, i = 0; f < cycle_frames; f += 40, i++)); do cycle_keys+="$f:${route[$((i % 4))]},"; done
cycle_keys=${cycle_keys%,}

# The options of the program for a row.
row_options() {
  local row=$1 s
  if [ "$row" = "$cycle_row" ]; then
    echo "--scene"; echo "Home"; echo "--frames"; echo "$cycle_frames"; echo "--keys"; echo "$cycle_keys"; return
  fi
  for s in "${scripted[@]}"; do
    IFS='|' read -r name scene keys <<<"$s"
    if [ "$name" = "$row" ]; then
      echo "--scene"; echo "$scene"; echo "--frames"; echo "$frames"; echo "--keys"; echo "$keys"; return
    fi
  done
  echo "--scene"; echo "$row"; echo "--frames"; echo "$frames"
}

# One virtual screen for every run.
exec 3>"$work/display"
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
display_pid=$!
exec 3>&-
for ((wait = 0; wait < 100; wait++)); do [ -s "$work/display" ] && break; sleep 0.1; done
[ -s "$work/display" ] || { echo "startup.sh: the virtual screen did not start"; cat "$work/xvfb.log"; exit 1; }
export DISPLAY=":$(head -n 1 "$work/display")"
unset WAYLAND_DISPLAY

seq=0
record() { # program (parlor or bare), build, row, then the command; appends one JSON line to $work/runs.jsonl
  local who=$1 build=$2 row=$3; shift 3
  local line
  seq=$((seq + 1))
  if line=$(timeout 180 "$@" --stats | tail -n 1) && [ "${line:0:1}" = "{" ]; then
    printf '{"seq":%d,"who":"%s","build":"%s","row":"%s","stats":%s}\n' "$seq" "$who" "$build" "$row" "$line" >>"$work/runs.jsonl"
  else
    echo "startup.sh: a run failed: $who $build $row" >&2
  fi
}

# A start records what it compiles for the next start of the same scene (see StartUpProfile): one
# short run of each row first, so the measured starts are the usual ones, not the first ever.
for row in "${rows[@]}"; do
  mapfile -t opts < <(row_options "$row")
  opts[3]=1
  ${parlor[jit]} --settings "$work/settings-prime.json" "${opts[@]}" >/dev/null 2>&1 || true
done

total=$((runs * ${#build_list[@]} * ${#rows[@]}))
done_runs=0
for ((i = 0; i < runs; i++)); do
  for build in "${build_list[@]}"; do
    since_bare=$bare_every
    for row in "${rows[@]}"; do
      if ((since_bare >= bare_every)); then
        # shellcheck disable=SC2086
        record bare "$build" "" ${bare[$build]} --frames "$frames"
        since_bare=0
      fi
      mapfile -t opts < <(row_options "$row")
      # shellcheck disable=SC2086
      record parlor "$build" "$row" ${parlor[$build]} --settings "$work/settings-$seq.json" "${opts[@]}"
      since_bare=$((since_bare + 1))
      done_runs=$((done_runs + 1))
      printf '\r%d of %d runs of the program' "$done_runs" "$total" >&2
    done
    # shellcheck disable=SC2086
    record bare "$build" "" ${bare[$build]} --frames "$frames"
  done
done
echo >&2

load=$(cut -d' ' -f1-3 /proc/loadavg)
python3 - "$work/runs.jsonl" "$runs" "$frames" "$cycle_frames" "$load" "$(nproc)" "$((SECONDS - started))" "$cycle_row" "${rows[@]}" <<'EOF'
import json, statistics, sys
path, runs, frames, cycle_frames, load, cores, seconds, cycle_row = sys.argv[1:9]
rows = sys.argv[9:]
med = statistics.median
with open(path) as f:
    records = [json.loads(line) for line in f if line.strip()]
bare = [r for r in records if r["who"] == "bare"]

def figures(s):
    return {"first": s["first_frame_ms"], "peak": s["peak_mb"],
            "mean": s["steady_work_ms"]["mean"], "p99": s["steady_work_ms"]["p99"]}

def nearest_bare(r):
    same = [b for b in bare if b["build"] == r["build"]]
    return min(same, key=lambda b: abs(b["seq"] - r["seq"])) if same else None

print(f"{runs} runs a row, {frames} frames a run (scene cycling: {cycle_frames}); load average {load} on {cores} cores; {int(seconds) // 60} min {int(seconds) % 60} s")
print("each cell: the program's median, then the median of its ratio to the bare run next to it; work is per frame after the first 300 frames")
print("goals: first frame <= 1.5x, peak <= 150 MB, work p99 <= 1.25x\n")
print("| build | row | first frame, ms | peak memory, MB | work mean, ms | work p99, ms | goals missed |")
print("|---|---|---|---|---|---|---|")
cycling = []
for build in ("jit", "aot"):
    own = [figures(b["stats"]) for b in bare if b["build"] == build]
    if not own:
        continue
    print(f"| {build} | bare window | {med(x['first'] for x in own):.0f} | {med(x['peak'] for x in own):.0f} "
          f"| {med(x['mean'] for x in own):.1f} | {med(x['p99'] for x in own):.1f} | |")
    for row in rows:
        mine = [r for r in records if r["who"] == "parlor" and r["build"] == build and r["row"] == row]
        pairs = [(figures(r["stats"]), figures(b["stats"])) for r in mine if (b := nearest_bare(r))]
        if not pairs:
            print(f"| {build} | {row} | no run | | | | |")
            continue
        def cell(key, digits):
            value = med(p[key] for p, _ in pairs)
            ratio = med(p[key] / q[key] for p, q in pairs if q[key] > 0)
            return value, ratio, f"{value:.{digits}f} ({ratio:.2f}x)"
        first, peak, mean, p99 = cell("first", 0), cell("peak", 0), cell("mean", 1), cell("p99", 1)
        missed = []
        if row != cycle_row and first[1] > 1.5: missed.append("first frame")
        if peak[0] > 150: missed.append("peak")
        if row != cycle_row and p99[1] > 1.25: missed.append("p99")
        print(f"| {build} | {row} | {first[2]} | {peak[2]} | {mean[2]} | {p99[2]} | {', '.join(missed)} |")
        if row == cycle_row:
            growth = med(r["stats"]["peak_mb"] - r["stats"]["warmup_peak_mb"] for r in mine)
            cycling.append(f"{build}: the peak grew {growth:.0f} MB after the warm-up")
if cycling:
    print("\nscene cycling (Enter, Enter, Escape, Escape every 40 frames from Home): " + "; ".join(cycling))
EOF
