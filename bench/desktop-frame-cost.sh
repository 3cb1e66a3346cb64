#!/usr/bin/env bash
# Measures the desktop executable under a private Xvfb, at the default 540x960 window:
#   - CPU per frame of the game scene with vsync off, composed (the shipped frame) and drawn whole (--direct-frame),
#     beside the bare clear-and-one-text loop (--bare-loop) in the same run, and their ratios (goal <= 2.5); composed
#     also with every stage reached (the last one plays in the land world) and with the evolution journal open;
#   - at the 60 FPS cap: frames per second and CPU cores while the pointer keeps moving over the window (full rate;
#     goal <= 0.6 core), composed and whole, and focused with no input at all (ambient motion only; goal <= 0.3);
#   - frames per second at 1920x1080 borderless fullscreen (F11) with the pointer moving (goal 60);
#   - CPU cores while the window is unfocused (goal < 0.1): a second window takes the focus meanwhile;
#   - CPU cores over 30 s with the window minimised (it draws nothing), and the income it earned meanwhile in cells a
#     second (the game runs on at full rate: the new game's 1 a second); Xvfb minimises a window only under a window
#     manager, so this part runs when openbox is installed;
#   - time from process start to the first drawn frame (goal 0.7 s).
# Steady-state figures come from the last "frame window" line the game logs (a few seconds of frames with --verbose), taken after
# the boot scene has handed over to the game scene. Prints medians over the runs.
#   bench/desktop-frame-cost.sh [runs]      (default 3; needs Xvfb, xdotool, Mesa GL and the .NET SDK; openbox for the
#                                            minimised window)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
settle=14   # seconds per steady-state run: boot (about 1.5 s), the HUD's entrance, then whole 4-second windows

source bench/desktop-common.sh
source bench/desktop-scenes.sh

# field NAME LABEL DIR: a key=value field of the last log line starting with LABEL.
field() { grep "$2:" "$3/morvanta.log" | tail -1 | grep -o "$1=[0-9.na]*" | cut -d= -f2; }
# rate DIR: frames per second of the last frame window.
rate() { awk -v f="$(field frames "frame window" "$1")" -v w="$(field wall_s "frame window" "$1")" 'BEGIN { print f / w }'; }
# wiggle: moves the pointer over the game's window until killed (the game then draws at its full rate).
wiggle() {
    local window
    window=$(xdotool search --sync --onlyvisible --name '^Morvanta$' | head -1)
    while :; do
        xdotool mousemove --window "$window" 200 400; sleep 0.01
        xdotool mousemove --window "$window" 260 430; sleep 0.01
    done
}
# steady DIR [--every-stage] [--journal] [--input] [--fullscreen] ARGS...: runs the executable for $settle seconds,
# then asks it to stop (it saves and logs its figures); --every-stage starts from a save with every stage reached,
# --journal opens the journal three seconds after the game is playable, --input moves the pointer meanwhile,
# --fullscreen presses F11 once the window is up.
steady() {
    local dir=$1 input="" fullscreen="" mover="" journal=""; shift
    rm -rf "$dir"
    [ "${1:-}" = --every-stage ] && { seed_every_stage "$dir"; shift; }
    [ "${1:-}" = --journal ] && { journal=1; shift; }
    [ "${1:-}" = --input ] && { input=1; shift; }
    [ "${1:-}" = --fullscreen ] && { fullscreen=1; shift; }
    rm -rf "$dir"
    "${exe[@]}" --data-dir "$dir" --verbose "$@" >/dev/null 2>&1 & local pid=$!
    if [ -n "$journal" ]; then
        until grep -qs "Game playable" "$dir/morvanta.log"; do sleep 0.1; done
        sleep 3; open_journal
    fi
    if [ -n "$fullscreen" ]; then
        sleep 2
        xdotool mousemove --window "$(xdotool search --sync --onlyvisible --name '^Morvanta$' | head -1)" 200 400 key F11
    fi
    if [ -n "$input" ]; then wiggle & mover=$!; fi
    sleep "$settle"
    [ -n "$mover" ] && { kill "$mover"; wait "$mover" 2>/dev/null || true; }
    kill -TERM "$pid"; wait "$pid"
}
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }
# cores PID SECONDS: the CPU cores the process uses over the next SECONDS.
cores() {
    local t0 t1
    t0=$(cpu_ticks "$1"); sleep "$2"; t1=$(cpu_ticks "$1")
    awk -v d=$((t1 - t0)) -v hz="$(getconf CLK_TCK)" -v s="$2" 'BEGIN { print d / hz / s }'
}
# wallet DIR: the cells in the saved game of the data dir DIR.
wallet() {
    grep -o '"user_total_cell": *"[^"]*"' "$1/preferences.json" | grep -o '"[0-9.,e+-]*"$' | tr -d '"' \
        | awk -F, '{ printf "%.0f", $1 * 10 ^ $2 }'
}
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { print a / b }'; }

game_ms=(); direct_ms=(); bare_ms=(); ratio_game=(); ratio_direct=(); ratio_stages=(); ratio_journal=(); load=(); first=(); unfocused=(); minimised=(); minimised_income=()
cores_input=(); fps_input=(); cores_direct_input=(); fps_direct_input=(); cores_idle=(); fps_idle=(); fps_full=()
for ((i = 1; i <= runs; i++)); do
    load+=("$(cut -d' ' -f1 /proc/loadavg)")
    steady "$work/game" --fps 0
    steady "$work/stages" --every-stage --fps 0
    steady "$work/direct" --fps 0 --direct-frame
    steady "$work/journal" --journal --fps 0
    steady "$work/bare" --fps 0 --bare-loop
    g=$(field cpu_ms_per_frame "frame window" "$work/game"); d=$(field cpu_ms_per_frame "frame window" "$work/direct")
    b=$(field cpu_ms_per_frame "frame window" "$work/bare")
    game_ms+=("$g"); direct_ms+=("$d"); bare_ms+=("$b")
    ratio_game+=("$(ratio "$g" "$b")"); ratio_direct+=("$(ratio "$d" "$b")")
    ratio_stages+=("$(ratio "$(field cpu_ms_per_frame "frame window" "$work/stages")" "$b")")
    ratio_journal+=("$(ratio "$(field cpu_ms_per_frame "frame window" "$work/journal")" "$b")")
    first+=("$(field first_frame_s "frame stats" "$work/game")")

    steady "$work/input" --input --fps 60
    cores_input+=("$(field cores "frame window" "$work/input")"); fps_input+=("$(rate "$work/input")")
    steady "$work/direct-input" --input --fps 60 --direct-frame
    cores_direct_input+=("$(field cores "frame window" "$work/direct-input")"); fps_direct_input+=("$(rate "$work/direct-input")")
    steady "$work/idle" --fps 60
    cores_idle+=("$(field cores "frame window" "$work/idle")"); fps_idle+=("$(rate "$work/idle")")

    rm -rf "$work/bg" "$work/fg"
    "${exe[@]}" --data-dir "$work/bg" --fps 60 >/dev/null 2>&1 & game_pid=$!
    sleep 6
    "${exe[@]}" --data-dir "$work/fg" --fps 60 --bare-loop >/dev/null 2>&1 & front_pid=$!
    sleep 2
    unfocused+=("$(cores "$game_pid" 5)")
    grep -q "window in the background (Unfocused)" "$work/bg/morvanta.log" || echo "warning: the game did not report losing the focus" >&2
    kill -TERM "$front_pid" "$game_pid"; wait "$front_pid" "$game_pid" || true

    if command -v openbox >/dev/null 2>&1; then
        rm -rf "$work/min"
        openbox >/dev/null 2>&1 & wm_pid=$!
        "${exe[@]}" --data-dir "$work/min" --fps 60 >/dev/null 2>&1 & game_pid=$!
        sleep 8
        xdotool windowminimize "$(xdotool search --sync --onlyvisible --name '^Morvanta$' | head -1)"
        sleep 2
        grep -q "window in the background (Minimised)" "$work/min/morvanta.log" || echo "warning: the game did not report being minimised" >&2
        # Minimising saved the game; stopping saves it again, 30 s (and the stop) later.
        before=$(wallet "$work/min")
        minimised+=("$(cores "$game_pid" 30)")
        kill -TERM "$game_pid"; wait "$game_pid" || true
        minimised_income+=("$(awk -v a="$before" -v b="$(wallet "$work/min")" 'BEGIN { print (b - a) / 30 }')")
        kill "$wm_pid"; wait "$wm_pid" 2>/dev/null || true
    fi
done

# Fullscreen on a 1920x1080 screen of its own.
main_display=$DISPLAY
exec 4< <(Xvfb -displayfd 1 -screen 0 1920x1080x24 -nolisten tcp 2>/dev/null & echo "pid $!"; wait)
read -r _ wide_pid <&4
read -r wide_number <&4
export DISPLAY=":$wide_number"
for ((i = 1; i <= runs; i++)); do
    steady "$work/full" --input --fullscreen --fps 60
    fps_full+=("$(rate "$work/full")")
done
kill "$wide_pid" 2>/dev/null || true
export DISPLAY=$main_display

med() { printf '%s\n' "$@" | median; }
printf '%-60s %s\n' \
    "game scene CPU ms/frame, vsync off, composed (median)" "$(med "${game_ms[@]}")" \
    "game scene CPU ms/frame, vsync off, drawn whole (median)" "$(med "${direct_ms[@]}")" \
    "bare loop CPU ms/frame, vsync off (median)" "$(med "${bare_ms[@]}")" \
    "ratio composed/bare, fresh game (goal <= 2.5)" "$(med "${ratio_game[@]}")" \
    "ratio composed/bare, every stage reached (land world)" "$(med "${ratio_stages[@]}")" \
    "ratio composed/bare, journal open" "$(med "${ratio_journal[@]}")" \
    "ratio drawn whole/bare" "$(med "${ratio_direct[@]}")" \
    "60 FPS cap, pointer moving, composed: frames per second" "$(med "${fps_input[@]}")" \
    "60 FPS cap, pointer moving, composed: CPU cores (goal <= 0.6)" "$(med "${cores_input[@]}")" \
    "60 FPS cap, pointer moving, drawn whole: frames per second" "$(med "${fps_direct_input[@]}")" \
    "60 FPS cap, pointer moving, drawn whole: CPU cores" "$(med "${cores_direct_input[@]}")" \
    "focused, no input: frames per second" "$(med "${fps_idle[@]}")" \
    "focused, no input: CPU cores (goal <= 0.3)" "$(med "${cores_idle[@]}")" \
    "1920x1080 fullscreen, pointer moving: frames per second (goal 60)" "$(med "${fps_full[@]}")" \
    "unfocused: CPU cores (goal < 0.1)" "$(med "${unfocused[@]}")" \
    "minimised: CPU cores over 30 s" "$([ ${#minimised[@]} -gt 0 ] && med "${minimised[@]}" || echo "n/a (no openbox)")" \
    "minimised: income, cells per second (the HUD's 1/Sec)" "$([ ${#minimised_income[@]} -gt 0 ] && med "${minimised_income[@]}" || echo "n/a")" \
    "process start to first frame, s (goal 0.7)" "$(med "${first[@]}")" \
    "machine load (1-minute average) at each run's start" "${load[*]}"
