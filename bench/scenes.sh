#!/usr/bin/env bash
# Frame time and CPU per frame of each scene, drawn in the window under Xvfb with Mesa's software renderer
# (llvmpipe), 1280x720, uncapped. Each scene's script (bench/scenes/NAME.scenario) opens the scene through the
# room's buttons and ends with 10 s (600 frames) that are measured.
#
#   bench/scenes.sh [SCENE...]            all scenes when none is named
#   RUNS=3 EXTRA="--set graphics.antialiasing=off" OUT=/tmp/scenes bench/scenes.sh room bathroom
#
# Prints per scene and run: median and 90th percentile frame time (update + draw + present), CPU time per frame
# (utime + stime of the process, all its threads, over the measured frames), and the resident set at the end;
# then the median of the runs.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(dirname "$here")"
runs="${RUNS:-3}"
out="${OUT:-$(mktemp -d /tmp/cradlewood-scenes.XXXXXX)}"
measured=600
mkdir -p "$out"
if [ "$#" -gt 0 ]; then scenes=("$@"); else scenes=(room bathroom puzzle pop-blocks ball-shooter rocket); fi

dotnet build "$root/src/Cradlewood.Desktop" -c Release -v q -nologo >/dev/null
dll="$root/src/Cradlewood.Desktop/bin/Release/net10.0/cradlewood.dll"

# One X server for all runs; it picks a free display number itself.
exec 3< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null)
xvfb_pid=$!
read -r display <&3
trap 'kill "$xvfb_pid" 2>/dev/null || true' EXIT
clk_tck="$(getconf CLK_TCK)"
echo "display :$display, load $(cut -d' ' -f1-3 /proc/loadavg), results in $out"

for scene in "${scenes[@]}"; do
  script="$here/scenes/$scene.scenario"
  [ -f "$script" ] || { echo "no scene script $script" >&2; exit 2; }
  for run in $(seq 1 "$runs"); do
    log="$out/$scene-$run.csv"
    samples="$out/$scene-$run.cpu"
    data="$(mktemp -d /tmp/cradlewood-scenes-data.XXXXXX)"
    # shellcheck disable=SC2086
    DISPLAY=":$display" LIBGL_ALWAYS_SOFTWARE=1 dotnet "$dll" --script "$script" --data "$data" --seed 7 --uncapped \
      --perf-log "$log" ${EXTRA:-} >"$out/$scene-$run.out" 2>&1 &
    pid=$!
    : >"$samples"
    while kill -0 "$pid" 2>/dev/null; do
      if [ -r "/proc/$pid/stat" ] && [ -f "$log" ]; then
        # Fields 14 and 15 of stat (after the name in parentheses): user and system ticks of all threads.
        ticks="$(sed 's/^.*) //' "/proc/$pid/stat" 2>/dev/null | awk '{print $12 + $13}')" || true
        lines="$(wc -l <"$log")"
        [ -n "$ticks" ] && echo "$lines $ticks" >>"$samples"
      fi
      sleep 0.2
    done
    wait "$pid" || echo "$scene run $run exited with $?" >&2
    rm -rf "$data"
    python3 - "$log" "$samples" "$measured" "$clk_tck" "$scene" "$run" <<'PY' | tee -a "$out/runs.txt"
import sys, statistics
log, samples, measured, tck, scene, run = sys.argv[1], sys.argv[2], int(sys.argv[3]), int(sys.argv[4]), sys.argv[5], sys.argv[6]
rows = [l.strip().split(",") for l in open(log).read().splitlines()[1:] if l.strip()]
last = rows[-measured:]
frame = sorted(float(r[1]) + float(r[2]) + float(r[3]) for r in last)
first_line = len(rows) - measured + 2  # header line plus the frames before the measured ones
pairs = [tuple(map(int, l.split())) for l in open(samples).read().splitlines() if l.strip()]
inside = [p for p in pairs if p[0] >= first_line]
cpu = float("nan")
if len(inside) >= 2 and inside[-1][0] > inside[0][0]:
    cpu = (inside[-1][1] - inside[0][1]) * 1000.0 / tck / (inside[-1][0] - inside[0][0])
p90 = frame[int(len(frame) * 0.9)]
print(f"{scene} {run} median_ms={statistics.median(frame):.2f} p90_ms={p90:.2f} cpu_ms_per_frame={cpu:.2f} rss_mb={last[-1][5]} alloc_median={statistics.median(int(r[4]) for r in last):.0f}")
PY
  done
done

echo "median of $runs runs:"
python3 - "$out/runs.txt" <<'PY'
import sys, statistics, collections
by = collections.OrderedDict()
for line in open(sys.argv[1]):
    parts = line.split()
    values = dict(p.split("=") for p in parts[2:])
    by.setdefault(parts[0], []).append(values)
for scene, runs in by.items():
    def med(key):
        return statistics.median(float(r[key]) for r in runs)
    print(f"{scene:13} frame {med('median_ms'):6.2f} ms  p90 {med('p90_ms'):6.2f} ms  cpu/frame {med('cpu_ms_per_frame'):6.2f} ms  rss {med('rss_mb'):6.1f} MB  alloc/frame {med('alloc_median'):8.0f} B")
PY
