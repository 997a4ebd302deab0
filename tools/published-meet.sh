#!/usr/bin/env bash
# Two headless games started from one published folder meet in a room: the first starts the room service on a free
# loopback port and prints its code, the second joins with it. Checks that a (trimmed) folder still plays together:
#   tools/published-meet.sh FOLDER
set -u
exe=${1:?usage: tools/published-meet.sh FOLDER}/cradlewood; w=$(mktemp -d); trap 'rm -rf "$w"' EXIT; port=$((20000 + RANDOM % 20000))
pre() { cat <<P
setting room.address http://127.0.0.1:$port
clock 2026-12-23T10:00:00
pref int Pref_tutorial_mode 1
pref string Daily_Date "12/23/2026 00:00:00"
pref int Pref_Consent_Answer 1
pref int Pref_Diaper_Percent 80
pref int Pref_Dirty_Percent 80
pref string Name_Pref $1
start
realtime on
press Button_Invitation
wait-until NetworkManager.IsConnected == true 20
P
}
{ pre Anna; cat <<P
press Button_Create_Room
wait-until NetworkManager.localPlayerId > 0 20
print NetworkManager.RoomIdCode
wait-until NetworkManager.players.Count == 1 60
expect NetworkManager.IsCharacterActiveInNetwork == true
wait-until NetworkManager.players.Count == 0 60
quit
P
} > $w/owner.scenario
$exe --headless --script $w/owner.scenario --seed 3 > $w/owner.out 2>&1 &
owner=$!
for i in $(seq 600); do code=$(grep -E '^[A-Z]{4}$' $w/owner.out | head -1); [ -n "$code" ] && break; sleep 0.1; done
echo "room code: ${code:-none}"
{ pre Ben; cat <<P
call NetworkManager.inputFieldRoomId.SetTextWithoutNotify ${code,,}
press Button_Join_Room
wait-until NetworkManager.players.Count == 1 60
expect NetworkManager.RoomIdCode == $code
frames 30
quit
P
} > $w/guest.scenario
$exe --headless --script $w/guest.scenario --seed 4 > $w/guest.out 2>&1; g=$?
wait $owner; o=$?
echo "guest exit $g: $(tail -1 "$w/guest.out")"; echo "owner exit $o: $(tail -1 "$w/owner.out")"
grep -h "Started the room service\|error\|Error" $w/*.out | head -5
[ "$g" -eq 0 ] && [ "$o" -eq 0 ]
