#!/usr/bin/env bash
# Measures every figure of the README's performance table in one go on this machine and prints
# them ready to paste: the benchmarks (frame tick, save export and start-up, roll, bulk purchase,
# time away, history of saves, LargeNumber, number display) as BenchmarkDotNet's tables, the
# runner's simulations (2 hours active and idle, 24 hours active, each RUNS times, default 3) with
# their speed, process time and peak memory, and with --frames the window's frame times on the late
# save under a virtual display. The load average is printed at the start and at the end, since
# other work on the machine moves every figure.
#   tools/perf-table.sh [--frames] [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."

frames=false
if [ "${1:-}" = --frames ]; then frames=true; shift; fi
runs=${1:-3}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
load() { cut -d' ' -f1-3 /proc/loadavg; }

echo "# Performance figures of $(git rev-parse --short HEAD), $(date -u '+%Y-%m-%d %H:%M') UTC, $(nproc) cores"
echo
echo "Load average at the start: $(load)"

echo
echo "## Benchmarks (BenchmarkDotNet --job short)"
dotnet run -c Release --project bench/Pipdeck.Bench -- --job short --artifacts "$out/bench" --filter \
    '*FrameTickBenchmark*' '*LateGameSaveBenchmark*' '*RollBenchmark*' '*UpgradeBulkBuyBenchmark*' '*TimeAwayBenchmark*' \
    '*SaveHistoryBenchmark*' '*LargeNumber*' '*FormatBenchmarks*' \
    > "$out/bench.log" 2>&1 || { tail -n 40 "$out/bench.log"; exit 1; }
for report in "$out"/bench/results/*-report-github.md; do
    name=$(basename "$report" -report-github.md)
    echo
    echo "### ${name#Pipdeck.Bench.}"
    echo
    grep '^|' "$report"
done

echo
echo "## Runner: simulate at dt 1/60 from a new game ($runs runs each; /usr/bin/time: process seconds, peak memory)"
echo
dotnet build -c Release src/Pipdeck.Sim > "$out/build.log" 2>&1 || { tail -n 40 "$out/build.log"; exit 1; }
sim=src/Pipdeck.Sim/bin/Release/net10.0/pipdeck-sim
echo "| Run | Speed (× real time) | Process |"
echo "|---|---|---|"
for run in "2 active" "2 idle" "24 active"; do
    set -- $run
    for ((i = 1; i <= runs; i++)); do
        /usr/bin/time -o "$out/time" -f '%e s, %M KB' "$sim" simulate --hours "$1" --strategy "$2" > "$out/sim.txt" 2> "$out/sim.err"
        speed=$(grep -o '[0-9,.]* × real time' "$out/sim.txt" | head -n 1)
        echo "| \`simulate --hours $1 --strategy $2\` ($i) | ${speed% real time} | $(cat "$out/time") |"
    done
done

if $frames; then
    echo
    echo "## Window: late save, dice tab, 1280x720 under Xvfb, 4000 frames"
    echo
    xvfb-run -a -s "-screen 0 1280x720x24" tools/measure-frames.sh 4000 bench/Pipdeck.Bench/LateGame.save Escape
fi

echo
echo "Load average at the end: $(load)"
