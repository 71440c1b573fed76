#!/usr/bin/env bash
# Measures a sweep's throughput against one lane on the same games: plays the sweep given after the
# options on one lane and on every core, pair after pair (the order turned round each pair so a drift
# of the machine weighs on both sides alike), and prints each pair's ratio
#   (game time per second on N lanes) / (N × game time per second on one lane)
# and the median of the pairs.
#
#   bench/sweep-throughput.sh [--pairs K] [--lanes N] -- SWEEP OPTIONS…
#   bench/sweep-throughput.sh --pairs 5 -- --strategy active --hours 2 --seeds 60
#
# The runner is $PIPDECK_SIM, by default the native build (`dotnet publish src/Pipdeck.Sim -c Release`).
set -euo pipefail
cd "$(dirname "$0")/.."
pairs=5
lanes=$(nproc)
while [[ $# -gt 0 && $1 != -- ]]; do
  case $1 in
    --pairs) pairs=$2; shift 2 ;;
    --lanes) lanes=$2; shift 2 ;;
    *) echo "unknown option $1 (options: --pairs K, --lanes N, then -- and the sweep's options)" >&2; exit 2 ;;
  esac
done
[[ ${1:-} == -- ]] && shift
sim=${PIPDECK_SIM:-src/Pipdeck.Sim/bin/Release/native/pipdeck-sim}
[[ -x $sim ]] || { echo "no runner at $sim: run 'dotnet publish src/Pipdeck.Sim -c Release' or set PIPDECK_SIM" >&2; exit 2; }

# The sweep's game time per second of wall time over all lanes, from its last line.
speed() {
  "$sim" sweep "$@" 2>/dev/null | tail -n 1 | sed -E 's/.*: ([0-9,.]+) × real time over all lanes.*/\1/' | tr -d ,
}

ratios=()
for ((pair = 1; pair <= pairs; pair++)); do
  if ((pair % 2)); then
    one=$(speed "$@" --workers 1); many=$(speed "$@" --workers "$lanes")
  else
    many=$(speed "$@" --workers "$lanes"); one=$(speed "$@" --workers 1)
  fi
  ratio=$(awk -v one="$one" -v many="$many" -v lanes="$lanes" 'BEGIN { printf "%.2f", many / (lanes * one) }')
  ratios+=("$ratio")
  printf 'pair %d: one lane %.0f ×, %d lanes %.0f ×, ratio %s\n' "$pair" "$one" "$lanes" "$many" "$ratio"
done
printf '%s\n' "${ratios[@]}" | sort -n | awk '{ r[NR] = $1 } END { m = NR % 2 ? r[(NR + 1) / 2] : (r[NR / 2] + r[NR / 2 + 1]) / 2; printf "median ratio %.2f (from %s to %s, %d pairs)\n", m, r[1], r[NR], NR }'
