#!/usr/bin/env bash
# Measures the desktop executable (Release) under a private Xvfb, beside the bare clear-and-one-text loop
# (--bare-loop) in the same run:
#   - cold start, fresh data dir each run, the game and the bare loop interleaved: process start to the first drawn
#     frame, and for the game to the playable HUD (its "Game playable" log line); the bare loop is playable at its
#     first frame;
#   - resident memory (VmRSS) after 1 and MINUTES minutes at 60 FPS with the window focused and idle (no input: the
#     per-second loops, the facts ticker and the world's motion run), the game and the bare loop side by side, so
#     both see the same machine.
#   bench/desktop-start-and-memory.sh [runs] [minutes]     (default 3 runs, 10 minutes)
# Prints medians, the game's figures less or over the bare loop's, and the machine's load beside them.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
minutes=${2:-10}

source bench/desktop-common.sh

# seconds from $2 (epoch seconds) to the timestamp of the first log line of $1 matching $3
since() { local stamp; stamp=$(grep -m1 "$3" "$1/morvanta.log" | cut -d' ' -f1); awk -v a="$(date -d "$stamp" +%s.%N)" -v b="$2" 'BEGIN { printf "%.3f\n", a - b }'; }
first_frame() { grep "frame stats:" "$1/morvanta.log" | tail -1 | grep -o 'first_frame_s=[0-9.]*' | cut -d= -f2; }
rss() { awk '/VmRSS/ { print $2 / 1024 }' "/proc/$1/status"; }
med() { printf '%s\n' "$@" | median; }

first=(); playable=(); bare_first=(); ratio_playable=(); load=()
for ((i = 1; i <= runs; i++)); do
    load+=("$(cut -d' ' -f1 /proc/loadavg)")
    dir="$work/start$i"
    t0=$(date +%s.%N)
    "${exe[@]}" --data-dir "$dir" --frames 400 >/dev/null 2>&1
    first+=("$(first_frame "$dir")")
    playable+=("$(since "$dir" "$t0" "Game playable")")
    "${exe[@]}" --data-dir "$work/bare$i" --frames 100 --bare-loop >/dev/null 2>&1
    bare_first+=("$(first_frame "$work/bare$i")")
    ratio_playable+=("$(awk -v a="${playable[-1]}" -v b="${bare_first[-1]}" 'BEGIN { print a / b }')")
done

"${exe[@]}" --data-dir "$work/play" --fps 60 >/dev/null 2>&1 & pid=$!
"${exe[@]}" --data-dir "$work/bare-play" --fps 60 --bare-loop >/dev/null 2>&1 & bare_pid=$!
sleep 60; rss1=$(rss "$pid"); bare_rss1=$(rss "$bare_pid"); load_rss1=$(cut -d' ' -f1 /proc/loadavg)
sleep $(( minutes * 60 - 60 )); rss_n=$(rss "$pid"); bare_rss_n=$(rss "$bare_pid"); load_rss_n=$(cut -d' ' -f1 /proc/loadavg)
kill -TERM "$pid" "$bare_pid"; wait "$pid" "$bare_pid" || true

over() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.1f (bare loop %.1f, +%.1f)\n", a, b, a - b }'; }
printf '%-52s %s\n' \
    "process start to first frame, s (median)" "$(med "${first[@]}") (bare loop $(med "${bare_first[@]}"))" \
    "process start to playable HUD, s (median)" "$(med "${playable[@]}")" \
    "playable / bare loop's first frame (median ratio)" "$(med "${ratio_playable[@]}")" \
    "machine load at each start run" "${load[*]}" \
    "resident memory after 1 minute, MiB" "$(over "$rss1" "$bare_rss1") load $load_rss1" \
    "resident memory after $minutes minutes, MiB" "$(over "$rss_n" "$bare_rss_n") load $load_rss_n"
