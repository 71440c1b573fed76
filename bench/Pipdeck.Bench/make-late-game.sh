#!/usr/bin/env bash
# Makes LateGame.save for the benchmarks: two hours of active play by the runner, then advanced
# with the runner's save tools (all dice, every card type counted, achievements, automation on).
set -euo pipefail
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
sim() { dotnet run -c Release --project src/Pipdeck.Sim -- "$@"; }
sim simulate --hours 2 --strategy active --seed 1 --save-out "$work/run.save" > /dev/null 2>&1
sim save advance "$work/run.save" > bench/Pipdeck.Bench/LateGame.save
sim save check bench/Pipdeck.Bench/LateGame.save
