#!/usr/bin/env bash
# Plays every scenario under tests/scenarios (the presets folders only hold lines to include) headless with the
# executable of a published folder, several at a time:  tools/published-scenarios.sh FOLDER [JOBS]
# Prints each failure with the game's output and a summary; the exit code is 0 when every scenario held.
set -euo pipefail
cd "$(dirname "$0")/.."
folder=$(cd "${1:?usage: tools/published-scenarios.sh FOLDER [JOBS]}" && pwd)
jobs=${2:-$(nproc)}
[ -x "$folder/cradlewood" ] || { echo "no executable at $folder/cradlewood" >&2; exit 2; }
results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

find tests/scenarios -name '*.scenario' -not -path '*/presets/*' | sort > "$results/list"
export folder results
xargs -P "$jobs" -I{} sh -c '
  out="$results/$(echo "{}" | tr / _).out"
  if "$folder/cradlewood" --headless --script "{}" >"$out" 2>&1; then rm -f "$out"; else echo "{}" >>"$results/failed"; fi
' < "$results/list"

total=$(wc -l < "$results/list")
failed=0
if [ -f "$results/failed" ]; then
  failed=$(wc -l < "$results/failed")
  while read -r f; do
    echo "FAILED: $f"
    sed 's/^/    /' "$results/$(echo "$f" | tr / _).out"
  done < "$results/failed"
fi
echo "scenarios: $((total - failed)) of $total held with $folder/cradlewood"
[ "$failed" -eq 0 ]
