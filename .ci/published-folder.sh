#!/usr/bin/env bash
# The install folder: one self-contained linux-x64 publish, copied away from the source tree and started from
# there with no .NET on the PATH and DOTNET_ROOT unset: once headless (a short scenario), once in the window
# (a screenshot, which needs the fonts shipped in the folder). Where a private mount namespace can be had (root),
# the installed .NET and the system's DejaVu fonts are hidden as well, as on a machine that never had them.
set -euo pipefail
cd "$(dirname "$0")/.."
began=$(date +%s)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet publish src/Cradlewood.Desktop -c Release -r linux-x64 --self-contained -o "$work/publish" -nologo -clp:ErrorsOnly
mkdir -p "$work/machine/home"
mv "$work/publish" "$work/machine/cradlewood"
cp tests/scenarios/room/first_start.scenario "$work/machine/"
folder="$work/machine/cradlewood"
for f in cradlewood libraylib.so assets/fonts/DejaVuSans.ttf assets/fonts/DejaVuSans-Bold.ttf; do
  [ -e "$folder/$f" ] || { echo "published folder lacks $f" >&2; exit 1; }
done
echo "published folder: $(du -sh "$folder" | cut -f1)"

dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
cat > "$work/machine/run.sh" <<SCRIPT
#!/bin/sh
# Runs inside the namespace: hide what a clean machine would not have, then start the game twice.
set -e
if [ "\${HIDE:-0}" = 1 ]; then
  mkdir -p "$work/empty"
  mount --bind "$work/empty" "$dotnet_root"
  [ -d /usr/share/fonts/truetype/dejavu ] && mount --bind "$work/empty" /usr/share/fonts/truetype/dejavu
fi
clean() { env -u DOTNET_ROOT -i HOME="$work/machine/home" PATH=/nonexistent "\$@"; }
clean "$folder/cradlewood" --headless --script "$work/machine/first_start.scenario"
xvfb-run -a -s "-screen 0 1280x720x24" sh -c 'env -i HOME="$work/machine/home" PATH=/nonexistent DISPLAY="\$DISPLAY" XAUTHORITY="\$XAUTHORITY" "$folder/cradlewood" --data "$work/machine/home/data" --screenshot "$work/machine/room.png" --frames 3' 2>"$work/machine/window.log"
if grep -q "No UI font found" "$work/machine/window.log"; then
  echo "the published folder did not find its fonts" >&2
  exit 1
fi
[ -s "$work/machine/room.png" ] || { echo "no screenshot from the published folder" >&2; cat "$work/machine/window.log" >&2; exit 1; }
SCRIPT
chmod +x "$work/machine/run.sh"
if [ "$(id -u)" = 0 ] && unshare -m true 2>/dev/null; then
  echo "started with .NET and the system fonts hidden"
  HIDE=1 unshare -m "$work/machine/run.sh"
else
  echo "started without .NET on the PATH (no mount namespace here to hide the installed one)"
  "$work/machine/run.sh"
fi
echo "published folder ok in $(( $(date +%s) - began )) s"
