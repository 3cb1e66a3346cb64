#!/usr/bin/env bash
# Measures the desktop executable under a private Xvfb, at the default 540x960 window:
#   - CPU per frame of the game scene with vsync off, beside the bare clear-and-one-text loop (--bare-loop) in the
#     same run, and their ratio (goal <= 4);
#   - frames per second and CPU cores at 60 FPS with vsync;
#   - CPU cores while the window is unfocused (goal < 0.1): a second window takes the focus meanwhile;
#   - time from process start to the first drawn frame (goal 0.7 s).
# Steady-state figures come from the last "frame window" line the game logs (a few seconds of frames), taken after
# the boot scene has handed over to the game scene. Prints medians over the runs.
#   bench/desktop-frame-cost.sh [runs]      (default 3; needs Xvfb, Mesa GL and the .NET SDK)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
settle=14   # seconds per steady-state run: boot (about 3 s), the HUD's entrance, then whole 4-second windows

source bench/desktop-common.sh

# field NAME LABEL DIR: a key=value field of the last log line starting with LABEL.
field() { grep "$2:" "$3/morvanta.log" | tail -1 | grep -o "$1=[0-9.na]*" | cut -d= -f2; }
# steady DIR ARGS...: runs the executable for $settle seconds, then asks it to stop (it saves and logs its figures).
steady() {
    local dir=$1; shift
    rm -rf "$dir"
    "${exe[@]}" --data-dir "$dir" "$@" >/dev/null 2>&1 & local pid=$!
    sleep "$settle"; kill -TERM "$pid"; wait "$pid"
}
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

game_ms=(); bare_ms=(); ratio=(); cores60=(); fps60=(); first=(); unfocused=()
for ((i = 1; i <= runs; i++)); do
    steady "$work/game" --fps 0
    steady "$work/bare" --fps 0 --bare-loop
    g=$(field cpu_ms_per_frame "frame window" "$work/game"); b=$(field cpu_ms_per_frame "frame window" "$work/bare")
    game_ms+=("$g"); bare_ms+=("$b"); ratio+=("$(awk -v g="$g" -v b="$b" 'BEGIN { print g / b }')")
    first+=("$(field first_frame_s "frame stats" "$work/game")")

    steady "$work/vsync" --fps 60
    cores60+=("$(field cores "frame window" "$work/vsync")")
    fps60+=("$(awk -v f="$(field frames "frame window" "$work/vsync")" -v w="$(field wall_s "frame window" "$work/vsync")" \
        'BEGIN { print f / w }')")

    rm -rf "$work/bg" "$work/fg"
    "${exe[@]}" --data-dir "$work/bg" --fps 60 >/dev/null 2>&1 & game_pid=$!
    sleep 6
    "${exe[@]}" --data-dir "$work/fg" --fps 60 --bare-loop >/dev/null 2>&1 & front_pid=$!
    sleep 2
    t0=$(cpu_ticks "$game_pid"); sleep 5; t1=$(cpu_ticks "$game_pid")
    unfocused+=("$(awk -v d=$((t1 - t0)) -v hz="$(getconf CLK_TCK)" 'BEGIN { print d / hz / 5 }')")
    grep -q "window in the background (Unfocused)" "$work/bg/morvanta.log" || echo "warning: the game did not report losing the focus" >&2
    kill -TERM "$front_pid" "$game_pid"; wait "$front_pid" "$game_pid" || true
done

printf '%-48s %s\n' \
    "game scene CPU ms/frame, vsync off (median)" "$(printf '%s\n' "${game_ms[@]}" | median)" \
    "bare loop CPU ms/frame, vsync off (median)" "$(printf '%s\n' "${bare_ms[@]}" | median)" \
    "ratio game/bare (goal <= 4)" "$(printf '%s\n' "${ratio[@]}" | median)" \
    "60 FPS run: frames per second" "$(printf '%s\n' "${fps60[@]}" | median)" \
    "60 FPS run: CPU cores" "$(printf '%s\n' "${cores60[@]}" | median)" \
    "unfocused: CPU cores (goal < 0.1)" "$(printf '%s\n' "${unfocused[@]}" | median)" \
    "process start to first frame, s (goal 0.7)" "$(printf '%s\n' "${first[@]}" | median)"
