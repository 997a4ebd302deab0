#!/usr/bin/env bash
# A new player's first play-through with a real mouse, in a 1280x720 window on the current X display (run it under
# xvfb-run -a -s "-screen 0 1280x720x24"): consent, daily reward, the tutorial (free bottle dragged to the mouth, a diaper
# bought and changed in three swipes), how-to-play and level-up, a bath with the soap, clothes from the shop, a level of
# pop blocks and home again, then Escape and OK to quit. F10 writes a picture at each step into SHOTS.
#
#   tools/first-play.sh DATA_DIR SHOTS_DIR LOG_FILE [GAME_DLL]
#
# Exits 0 when the game quit by itself at the end; the saved preferences in DATA_DIR tell what the player did.
set -u
data=$1
shots=$2
log=$3
dll=${4:-"$(dirname "$0")/../src/Cradlewood.Desktop/bin/Debug/net10.0/cradlewood.dll"}
dotnet_bin=${DOTNET:-dotnet}
mkdir -p "$data" "$shots"
# A new player's own settings and remembered window, not those of whoever runs this.
export XDG_CONFIG_HOME="$data/config"

steps="$log.steps"
: > "$steps"
"$dotnet_bin" "$dll" --data "$data" --shots "$shots" --seed 7 > "$log" 2>&1 &
app=$!
win=$(xdotool search --sync --onlyvisible --name '^Cradlewood$' | head -n 1)
xdotool windowfocus "$win" 2>/dev/null || true
sleep 4

step() { echo "step: $*" >> "$steps"; }
# Raylib reads the mouse once a frame: each press is held for a few frames, like a finger.
click() { xdotool mousemove --window "$win" "$1" "$2"; sleep 0.2; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; sleep "${3:-0.8}"; }
drag() {
    local x1=$1 y1=$2 x2=$3 y2=$4 n=${5:-12}
    xdotool mousemove --window "$win" "$x1" "$y1"; sleep 0.2; xdotool mousedown 1; sleep 0.15
    for i in $(seq 1 "$n"); do
        xdotool mousemove --window "$win" $((x1 + (x2 - x1) * i / n)) $((y1 + (y2 - y1) * i / n)); sleep 0.04
    done
    sleep 0.15; xdotool mouseup 1; sleep 0.5
}
key() { xdotool keydown "$1"; sleep 0.12; xdotool keyup "$1"; sleep "${2:-0.8}"; }
shot() { step "picture $1"; key F10 0.5; }

step "consent"; shot consent; click 510 478 1.5
step "daily reward"; shot daily-reward; click 972 158 1.2
step "tutorial: food button"; click 415 610 1.2
step "tutorial: the free bottle"; shot slider-hand; click 158 640 2.5
step "tutorial: teat to the mouth"; shot feeding; drag 865 496 640 276 16; sleep 15
step "tutorial: diaper button"; click 565 610 1.2
step "tutorial: add a diaper"; click 280 640 1.8
step "tutorial: buy the diaper"; shot shop-hand; click 400 360 2
step "tutorial: close the shop"; click 1094 166 1.5
step "tutorial: the diaper"; click 280 640 3
step "tutorial: swipes"; drag 640 520 640 300 6; sleep 1.2; drag 800 400 480 400 6; sleep 1.2; drag 480 400 800 400 6; sleep 4
step "how to play"; shot how-to-play; click 640 480 1.5
step "level up"; shot level-up; click 640 500 1.2
step "bathroom"; click 75 622 3; shot bathroom
step "bathroom: to the tub"; click 761 316 8
step "bathroom: soap"; xdotool mousemove --window "$win" 737 379; sleep 0.2; xdotool mousedown 1; sleep 0.15
for i in $(seq 0 100); do
    a=$((i * 37 % 360))
    x=$(awk -v a="$a" 'BEGIN { printf "%d", 640 + 55 * cos(a * 3.14159 / 180) }')
    y=$(awk -v a="$a" 'BEGIN { printf "%d", 359 + 35 * sin(a * 3.14159 / 180) }')
    xdotool mousemove --window "$win" "$x" "$y"; sleep 0.04
done
xdotool mouseup 1; sleep 1
for k in 1 2 3 4; do shot "bath-$k"; sleep 0.5; done
sleep 4
step "bathroom: Escape out of the tub, Escape to the question, yes"; key Escape 1.2; key Escape 1.2; click 523 440 3
step "shop: clothes"; click 1210 142 1.2; click 523 370 1.2; click 910 320 1.8; shot preview; click 523 660 1.5
step "games: pop blocks"; click 715 610 1.2; click 757 460 3.5; shot pop-map; click 288 264 2.5; shot pop-board
# The board's cells in a 1280x720 window: six columns from x 644 by 83, seven rows from y 146 by 83.
for cell in "644 146" "727 229" "810 311" "893 394" "976 477" "644 560" "727 394" "893 229"; do
    set -- $cell; click "$1" "$2" 1.2
done
shot pop-played
step "pop blocks: home"; click 51 34 3.5; shot home
# Escape asks to leave, OK quits; on a slow machine a press can land while something still moves, so ask again.
for try in 1 2 3; do
    step "quit: Escape and OK ($try)"; key Escape 1.5; click 640 440 1
    for i in $(seq 1 16); do
        kill -0 "$app" 2>/dev/null || break 2
        sleep 0.5
    done
done
if kill -0 "$app" 2>/dev/null; then
    step "the game did not quit"
    kill "$app"
    cat "$steps" >> "$log"
    exit 1
fi
wait "$app"
code=$?
cat "$steps" >> "$log"
exit $code
