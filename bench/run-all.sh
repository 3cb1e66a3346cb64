#!/usr/bin/env bash
# Runs every benchmark and measuring script and prints their figures; the README's table quotes them.
#   bench/run-all.sh [--quick]
# --quick: BenchmarkDotNet's short job, one desktop run and 2 minutes of desktop play instead of 3 runs and 10.
# The machine is shared, so figures are noisy: compare medians from the same run, not across days.
set -euo pipefail
cd "$(dirname "$0")/.."
job=(); runs=3; minutes=10
if [ "${1:-}" = "--quick" ]; then job=(--job short); runs=1; minutes=2; fi
out=bench/results
mkdir -p "$out"

dotnet build bench/Morvanta.Benchmarks -c Release -v q -nologo >/dev/null
bench=(dotnet bench/Morvanta.Benchmarks/bin/Release/net10.0/Morvanta.Benchmarks.dll)

echo "== BenchmarkDotNet: frames, saves, big numbers"
"${bench[@]}" --filter '*' "${job[@]}" --artifacts "$out/bdn" --exporters markdown >"$out/benchmarkdotnet.log" 2>&1
for report in "$out"/bdn/results/*-report-github.md; do
    name=${report##*/Morvanta.Benchmarks.}; echo "-- ${name%-report-github.md}"
    grep '^|' "$report"
done

echo "== full save to file: median and 99th percentile"
"${bench[@]}" save-latency 2000 | tee "$out/save-latency.txt"

echo "== headless play: memory and allocation over 10 game minutes"
"${bench[@]}" play-memory 10 | tee "$out/play-memory.txt"

echo "== new evolution: the economy of a second chain against the first, per income factor"
"${bench[@]}" evolve-balance 1.5 2 3 5 | tee "$out/evolve-balance.txt"

echo "== balance: timelines of an active, an idle and a mixed player (docs/PROGRESSION.md)"
dotnet run -c Release --project bench/Morvanta.Balance | tee "$out/balance.txt"

echo "== desktop frame under Xvfb: composed and whole game frames vs bare raylib loop, idle, input, fullscreen, unfocused CPU"
bench/desktop-frame-cost.sh "$runs" | tee "$out/desktop-frame-cost.txt"

echo "== desktop cold start and resident memory after $minutes minutes"
bench/desktop-start-and-memory.sh "$runs" "$minutes" | tee "$out/desktop-start-and-memory.txt"
