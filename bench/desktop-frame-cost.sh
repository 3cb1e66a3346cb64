#!/usr/bin/env bash
# Measures the desktop executable under a private Xvfb: CPU per frame of the game scene with vsync off beside
# the bare clear-and-one-text loop (same run, same window size), CPU at 60 FPS, CPU while unfocused, and the
# time from process start to the first drawn frame. Prints medians of several runs.
#   bench/desktop-frame-cost.sh [runs]      (default 3; needs Xvfb, Mesa GL and the .NET SDK)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
frames=600

dotnet build src/Morvanta.Desktop -c Release -v q -nologo >/dev/null
exe=(dotnet "src/Morvanta.Desktop/bin/Release/net10.0/Morvanta.Desktop.dll")
work=$(mktemp -d)
xvfb_pid=""
cleanup() {
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

exec 3< <(Xvfb -displayfd 1 -screen 0 1280x1024x24 -nolisten tcp 2>/dev/null & echo "pid $!"; wait)
read -r _ xvfb_pid <&3
read -r display_number <&3
export DISPLAY=":$display_number"

# stat FIELD LOGFILE: one key=value field of the "frame stats" line the game logs at exit.
stat() { grep -o "$1=[0-9.na]*" "$2/morvanta.log" | tail -1 | cut -d= -f2; }
median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
run() { local dir=$1; shift; rm -rf "$dir"; "${exe[@]}" --data-dir "$dir" "$@" >/dev/null 2>&1; }
# cpu_ticks PID: user + system clock ticks of a process so far.
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

game_ms=(); bare_ms=(); ratio=(); cores60=(); fps60=(); first=(); unfocused=()
for ((i = 1; i <= runs; i++)); do
    run "$work/game" --fps 0 --frames "$frames"
    run "$work/bare" --fps 0 --frames "$frames" --bare-loop
    g=$(stat cpu_ms_per_frame "$work/game"); b=$(stat cpu_ms_per_frame "$work/bare")
    game_ms+=("$g"); bare_ms+=("$b"); ratio+=("$(awk -v g="$g" -v b="$b" 'BEGIN { print g / b }')")
    first+=("$(stat first_frame_s "$work/game")")

    run "$work/vsync" --fps 60 --frames "$frames"
    cores60+=("$(stat cores "$work/vsync")")
    fps60+=("$(awk -v f="$(stat frames "$work/vsync")" -v w="$(stat wall_s "$work/vsync")" 'BEGIN { print f / w }')")

    # Unfocused: a second window (the bare loop) takes the focus; sample the game's CPU meanwhile.
    rm -rf "$work/bg" "$work/fg"
    "${exe[@]}" --data-dir "$work/bg" --fps 60 >/dev/null 2>&1 & game_pid=$!
    sleep 3
    "${exe[@]}" --data-dir "$work/fg" --fps 60 --bare-loop >/dev/null 2>&1 & front_pid=$!
    sleep 2
    t0=$(cpu_ticks "$game_pid"); sleep 5; t1=$(cpu_ticks "$game_pid")
    unfocused+=("$(awk -v d=$((t1 - t0)) -v hz="$(getconf CLK_TCK)" 'BEGIN { print d / hz / 5 }')")
    grep -q "app paused (Unfocused)" "$work/bg/morvanta.log" || echo "warning: the game did not report losing the focus" >&2
    kill "$front_pid" "$game_pid"; wait "$front_pid" "$game_pid" 2>/dev/null || true
done

printf '%-44s %s\n' \
    "game scene CPU ms/frame, vsync off (median)" "$(printf '%s\n' "${game_ms[@]}" | median)" \
    "bare loop CPU ms/frame, vsync off (median)" "$(printf '%s\n' "${bare_ms[@]}" | median)" \
    "ratio game/bare (goal <= 4)" "$(printf '%s\n' "${ratio[@]}" | median)" \
    "60 FPS run: frames per second" "$(printf '%s\n' "${fps60[@]}" | median)" \
    "60 FPS run: CPU cores" "$(printf '%s\n' "${cores60[@]}" | median)" \
    "unfocused: CPU cores (goal < 0.1)" "$(printf '%s\n' "${unfocused[@]}" | median)" \
    "process start to first frame, s (goal 0.7)" "$(printf '%s\n' "${first[@]}" | median)"
