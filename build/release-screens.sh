#!/usr/bin/env bash
# Walks a built game through its screens on a private virtual display and keeps a screenshot of each, to check by
# eye that a build (a trimmed release above all) shows every screen; then prints the log's warnings and errors.
#
#   build/release-screens.sh EXECUTABLE OUT-DIR
#
# EXECUTABLE is the unpacked release's `morvanta` (or any build of the game). Needs Xvfb, xdotool and ImageMagick's
# import. Takes about two minutes: the second session starts a minute after the first ends, for the offline screen.
set -euo pipefail
game=$(realpath "${1:?usage: $0 EXECUTABLE OUT-DIR}")
out=$(realpath -m "${2:?usage: $0 EXECUTABLE OUT-DIR}")
for tool in Xvfb xdotool import; do
    command -v "$tool" >/dev/null || { echo "release-screens.sh: needs $tool" >&2; exit 1; }
done
mkdir -p "$out"
data=$(mktemp -d)
xvfb_pid=
game_pid=
cleanup() {
    [ -z "$game_pid" ] || kill "$game_pid" 2>/dev/null || true
    [ -z "$xvfb_pid" ] || kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$data"
}
trap cleanup EXIT

# A new window takes 90 % of the screen's height: 1067 rows give the 540x960 window the places below are for.
exec 3< <(Xvfb -displayfd 1 -screen 0 1280x1067x24 -nolisten tcp 2>/dev/null)
xvfb_pid=$!
read -r display <&3
export DISPLAY=:$display

# Places are in window pixels of the default 540x960 window (the 1080x1920 canvas at half size). The button is held
# for a few frames, as a hand would.
click() {
    xdotool mousemove --window "$window" "$1" "$2" sleep 0.1 mousedown 1 sleep 0.15 mouseup 1
    sleep "${3:-1.5}"
}
key() { xdotool key --window "$window" "$1"; sleep "${2:-1.5}"; }
shot() { import -window "$window" +repage "$out/$1.png"; echo "  $1.png"; }

session() { # FRAMES
    (cd / && exec "$game" --data-dir "$data" --frames "$1" --fps 30 >/dev/null 2>&1) &
    game_pid=$!
    window=
    for _ in $(seq 1 100); do
        window=$(xdotool search --name '^Morvanta$' 2>/dev/null | head -1) && [ -n "$window" ] && break
        sleep 0.1
    done
    [ -n "$window" ] || { echo "release-screens.sh: the game's window did not open" >&2; exit 1; }
}

echo "first session: $out"
session 3000
sleep 1
shot boot
sleep 8
shot hud
for _ in 1 2 3 4 5 6; do click 122 850 0.3; done
click 385 850 0.5
click 385 850 0.5
shot hud-after-play
click 487 62
shot settings
key Escape
click 45 360
shot store
click 270 362 4
shot sponsored-clip
sleep 5
shot sponsored-clip-end
key Escape 2
shot store-after-clip
key Escape
click 493 318
shot evolution
key Escape
click 493 404
shot goals
key Escape
key Escape
shot exit-question
click 362 554
shot hud-again
click 45 447
shot time-travel
click 270 360 3
shot time-travel-result
kill -TERM "$game_pid"
wait "$game_pid" || true
game_pid=

echo "waiting a minute for the offline screen"
sleep 62
session 600
sleep 9
shot offline
kill -TERM "$game_pid"
wait "$game_pid" || true
game_pid=

echo "log warnings and errors:"
grep -E '\[(warn|error)\]' "$data/morvanta.log" "$data/morvanta.log.1" || echo "  none"
