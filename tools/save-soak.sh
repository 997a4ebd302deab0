#!/usr/bin/env bash
# The save soak: kills a process that saves through the game's store at random moments and checks after each
# kill that the store file reads whole and holds the last or the previous state.
#   tools/save-soak.sh kill 2000          SIGKILL at random moments during saves (any user)
#   tools/save-soak.sh power-loss 300     a simulated power cut: the store on a loop-mounted ext4 image, the
#                                         image copied as the disk holds it at the kill (root)
# Extra options: --workers W (kill only), --seed S. Exit code 0 when nothing was damaged or lost.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/Cradlewood.SaveSoak -c Release -v quiet -nologo >/dev/null
exec dotnet tools/Cradlewood.SaveSoak/bin/Release/net10.0/cradlewood-save-soak.dll "$@"
