#!/usr/bin/env bash
# Measures the desktop executable (Release) under a private Xvfb:
#   - cold start: process start to the first drawn frame, and to the playable HUD (the game's "Game playable" log
#     line; the boot scene waits about 3 s of game time for its services by design), fresh data dir each run;
#   - resident memory (VmRSS) of the running game after MINUTES of play at 60 FPS with the window focused and idle
#     (no input: the per-second loops, the facts ticker and the world's motion run).
#   bench/desktop-start-and-memory.sh [runs] [minutes]     (default 3 runs, 10 minutes)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
minutes=${2:-10}

source bench/desktop-common.sh

# seconds from $2 (epoch seconds) to the timestamp of the first log line of $1 matching $3
since() { local stamp; stamp=$(grep -m1 "$3" "$1/morvanta.log" | cut -d' ' -f1); awk -v a="$(date -d "$stamp" +%s.%N)" -v b="$2" 'BEGIN { printf "%.3f\n", a - b }'; }

first=(); playable=()
for ((i = 1; i <= runs; i++)); do
    dir="$work/start$i"
    t0=$(date +%s.%N)
    "${exe[@]}" --data-dir "$dir" --frames 400 >/dev/null 2>&1
    first+=("$(grep "frame stats:" "$dir/morvanta.log" | tail -1 | grep -o 'first_frame_s=[0-9.]*' | cut -d= -f2)")
    playable+=("$(since "$dir" "$t0" "Game playable")")
done

"${exe[@]}" --data-dir "$work/play" --fps 60 >/dev/null 2>&1 & pid=$!
sleep 60; rss1=$(awk '/VmRSS/ { print $2 / 1024 }' "/proc/$pid/status")
sleep $(( minutes * 60 - 60 )); rss=$(awk '/VmRSS/ { print $2 / 1024 }' "/proc/$pid/status")
kill -TERM "$pid"; wait "$pid" || true

printf '%-52s %s\n' \
    "process start to first frame, s (median)" "$(printf '%s\n' "${first[@]}" | median)" \
    "process start to playable HUD, s (median)" "$(printf '%s\n' "${playable[@]}" | median)" \
    "resident memory after 1 minute, MiB" "$rss1" \
    "resident memory after $minutes minutes, MiB" "$rss"
