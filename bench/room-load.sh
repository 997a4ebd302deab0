#!/usr/bin/env bash
# Room service load test: builds Release, then measures the room service and the plain WebSocket relay side by side
# (1,000 players in 250 rooms at a steady rate, the same players flat out, and 10,000 idle connections per server),
# and prints a table. It takes a few minutes and wants a quiet machine; CI only builds it.
# Options go to the load program, for example: bench/room-load.sh --rate 50 --measure 30 --idle 20000
set -euo pipefail
cd "$(dirname "$0")/.."

# Every connection is a descriptor in the load process and one in the server: raise the limit as far as allowed.
ulimit -n 65536 2>/dev/null || ulimit -n "$(ulimit -Hn)"
echo "open files limit: $(ulimit -n); cores: $(nproc); load average: $(cut -d' ' -f1-3 /proc/loadavg)"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build src/Cradlewood.RoomService -c Release -nologo -clp:ErrorsOnly
dotnet build bench/Cradlewood.RoomBench -c Release -nologo -clp:ErrorsOnly

exec dotnet bench/Cradlewood.RoomBench/bin/Release/net10.0/Cradlewood.RoomBench.dll run "$@"
