#!/usr/bin/env bash
# Writes the simulator's output for many seeds in every rule variant into one folder, so that a
# change meant to leave play alone can be held to it: record before, record after, diff -r.
# Timings are left out: the frame counts stay, the seconds and the ladder's decision times go.
# usage: bench/sim-outputs.sh FOLDER
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: bench/sim-outputs.sh FOLDER}
mkdir -p "$out"
dotnet build -c Release tools/Sim -v quiet -nologo >/dev/null
sim="dotnet tools/Sim/bin/Release/net10.0/Quorix.Sim.dll"
runs=()
for score in 51 101 151; do
    for ta2ree3 in on off; do
        for forced in on off; do
            variant="--score $score --ta2ree3 $ta2ree3 --forced $forced"
            name="$score-$ta2ree3-$forced"
            runs+=("games-$name|--games 40 --seed 11 $variant")
            runs+=("dt-$name|--games 40 --seed 12 --dt 0.1 $variant")
            runs+=("experts-$name|--games 6 --seed 13 --east expert --north expert --west expert $variant")
        done
    done
done
runs+=("games-1200|--games 1200 --seed 1")
runs+=("levels|--games 10 --seed 14 --south beginner --east master --north beginner --west expert")
runs+=("coach-200|--coach 200 --seed 15")
runs+=("ladder-50|--ladder 50 --seed 16")
printf '%s\n' "${runs[@]}" | xargs -P 8 -I{} bash -c '
    name=${1%%|*}; args=${1#*|}
    '"$sim"' $args 2>&1 | sed -E "s/,\"seconds\":[^,}]*//; s/,\"gamesPerSecond\":[^,}]*//" \
        | sed -E "/^decision times/,\$d; s/[;,] [0-9]+ s\$//" > "'"$out"'/$name.txt"' _ {}
echo "$(ls "$out" | wc -l) outputs in $out"
