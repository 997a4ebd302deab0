#!/usr/bin/env bash
# Startup to the first drawn frame of a published folder, in the window under one virtual X server:
#   bench/startup.sh FOLDER [RUNS]    (FOLDER holds the cradlewood executable; RUNS defaults to 15)
# Each run starts the room on a fresh data folder and quits after two frames; the time is measured from just
# before the exec to the wall-clock stamp of the game's "First frame drawn" log line. Prints every run and the median.
set -euo pipefail
folder=${1:?usage: bench/startup.sh FOLDER [RUNS]}
runs=${2:-15}
exe="$folder/cradlewood"
[ -x "$exe" ] || { echo "no executable at $exe" >&2; exit 2; }

work=$(mktemp -d)
display=:$((90 + RANDOM % 400))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT
for _ in $(seq 50); do
  DISPLAY=$display xdpyinfo >/dev/null 2>&1 && break
  [ -S "/tmp/.X11-unix/X${display#:}" ] && break
  sleep 0.1
done

times=()
for i in $(seq "$runs"); do
  rm -rf "$work/data"
  start=$(date +%s%3N)
  DISPLAY=$display "$exe" --data "$work/data" --frames 2 2>"$work/log" >/dev/null || true
  stamp=$(sed -n 's/.*First frame drawn .*unix ms \([0-9]*\)).*/\1/p' "$work/log" | head -n 1)
  if [ -z "$stamp" ]; then
    echo "run $i: no first-frame line" >&2
    cat "$work/log" >&2
    exit 1
  fi
  ms=$((stamp - start))
  times+=("$ms")
  echo "run $i: $ms ms"
done
median=$(printf '%s\n' "${times[@]}" | sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }')
echo "median of $runs runs: $median ms to the first drawn frame"
