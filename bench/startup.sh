#!/usr/bin/env bash
# Start-up, memory and frame budget of every scene, measured on the real program in a window.
#
#   bench/startup.sh                 every scene, 3 runs each, 600 frames a run
#   bench/startup.sh -n 5 Home Game  only these scenes, 5 runs each
#   bench/startup.sh -f 900          longer runs (the steady figures start after frame 300)
#
# Each run starts the Release build under a virtual screen (xvfb-run) at 1280x720 with --stats and a
# settings file of its own. The table gives, per scene, the median over the runs of the time to the
# first drawn frame, the peak memory, and the mean and p99 work per frame after the warm-up; the last
# row cycles Home -> tic-tac-toe menu -> board -> menu -> Home every 40 frames and gives the growth of
# the peak after the warm-up. Needs: the .NET SDK, xvfb-run, python3.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=3
frames=600
cycle_frames=1500
while getopts "n:f:c:" opt; do
  case $opt in
    n) runs=$OPTARG ;;
    f) frames=$OPTARG ;;
    c) cycle_frames=$OPTARG ;;
    *) sed -n '2,12p' "$0"; exit 2 ;;
  esac
done
shift $((OPTIND - 1))

command -v xvfb-run >/dev/null || { echo "startup.sh: needs xvfb-run (Debian package xvfb)"; exit 2; }
command -v python3 >/dev/null || { echo "startup.sh: needs python3"; exit 2; }

dotnet build -c Release src/Parlor.Desktop -nologo -v q >/dev/null
dll=src/Parlor.Desktop/bin/Release/net10.0/parlor.dll
scenes=("$@")
if [ ${#scenes[@]} -eq 0 ]; then mapfile -t scenes < <(dotnet "$dll" --list-scenes); fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export XDG_CONFIG_HOME="$work/config" XDG_STATE_HOME="$work/state"

run() { # name, then the program's options; appends one JSON line to $work/<name>.jsonl
  local name=$1; shift
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --stats --settings "$work/settings.json" "$@" \
    | tail -n 1 >>"$work/$name.jsonl"
}

for scene in "${scenes[@]}"; do
  for ((i = 0; i < runs; i++)); do run "$scene" --scene "$scene" --frames "$frames"; done
done

keys=""
route=(Enter Enter Escape Escape)
for ((f = 40, i = 0; f < cycle_frames; f += 40, i++)); do keys+="$f:${route[$((i % 4))]},"; done
for ((i = 0; i < runs; i++)); do run "cycle" --scene Home --frames "$cycle_frames" --keys "${keys%,}"; done

python3 - "$work" "$runs" "$frames" "$cycle_frames" "${scenes[@]}" <<'EOF'
import json, os, statistics, sys
work, runs, frames, cycle_frames, scenes = sys.argv[1], sys.argv[2], sys.argv[3], sys.argv[4], sys.argv[5:]
def load(name):
    with open(os.path.join(work, name + ".jsonl")) as f:
        return [json.loads(line) for line in f if line.strip()]
med = statistics.median
print(f"{runs} runs a scene, {frames} frames a run (cycle: {cycle_frames}); medians, work after the first 300 frames\n")
print("| scene | first frame (ms) | peak memory (MB) | work mean (ms) | work p99 (ms) | 60 fps held (frame p99, ms) |")
print("|---|---|---|---|---|---|")
for s in scenes:
    r = load(s)
    print(f"| {s} | {med(x['first_frame_ms'] for x in r):.0f} | {med(x['peak_mb'] for x in r):.0f} "
          f"| {med(x['steady_work_ms']['mean'] for x in r):.1f} | {med(x['steady_work_ms']['p99'] for x in r):.1f} "
          f"| {med(x['steady_frame_ms']['p99'] for x in r):.1f} |")
c = load("cycle")
growth = med(x['peak_mb'] - x.get('warmup_peak_mb', x['peak_mb']) for x in c)
print(f"\nscene cycling: peak {med(x['peak_mb'] for x in c):.0f} MB, growth after the warm-up {growth:.0f} MB, "
      f"work p99 {med(x['steady_work_ms']['p99'] for x in c):.1f} ms")
EOF
