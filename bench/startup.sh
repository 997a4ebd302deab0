#!/usr/bin/env bash
# Startup to the first drawn frame of published folders, in the window under one virtual X server:
#   RUNS=15 bench/startup.sh FOLDER [FOLDER...]    (each FOLDER holds the cradlewood executable)
# Each run starts the room on a fresh data folder and quits after two frames; the time is measured from just
# before the exec to the wall-clock stamp of the game's "First frame drawn" log line. Several folders take turns
# run by run, so that a busy machine weighs on each alike. Prints the median (and the range) per folder.
set -euo pipefail
[ $# -gt 0 ] || { echo "usage: RUNS=15 bench/startup.sh FOLDER [FOLDER...]" >&2; exit 2; }
runs=${RUNS:-15}
for folder in "$@"; do
  [ -x "$folder/cradlewood" ] || { echo "no executable at $folder/cradlewood" >&2; exit 2; }
done

work=$(mktemp -d)
display=:$((90 + RANDOM % 400))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT
for _ in $(seq 50); do
  [ -S "/tmp/.X11-unix/X${display#:}" ] && break
  sleep 0.1
done

declare -A times
for i in $(seq "$runs"); do
  for folder in "$@"; do
    rm -rf "$work/data"
    start=$(date +%s%3N)
    DISPLAY=$display "$folder/cradlewood" --data "$work/data" --frames 2 2>"$work/log" >/dev/null || true
    stamp=$(sed -n 's/.*First frame drawn .*unix ms \([0-9]*\)).*/\1/p' "$work/log" | head -n 1)
    if [ -z "$stamp" ]; then
      echo "$folder, run $i: no first-frame line" >&2
      cat "$work/log" >&2
      exit 1
    fi
    times[$folder]+="$((stamp - start)) "
  done
done
for folder in "$@"; do
  # shellcheck disable=SC2086
  printf '%s\n' ${times[$folder]} | sort -n | awk -v f="$folder" -v n="$runs" '
    { a[NR] = $1 }
    END { m = (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2
          printf "%s: median %d ms to the first drawn frame over %d runs (%d..%d)\n", f, m, n, a[1], a[NR] }'
done
