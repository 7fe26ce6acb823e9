#!/usr/bin/env bash
# The executable against the floor program (../shared/floor), side by side on one X display:
# start to first frame, CPU and peak memory of 600 autoplayed frames, and CPU over 10 s left alone
# in each of six states against the floor's 10 s at 60 frames a second, each as the median of
# pair-by-pair ratios; then whole checked games a second headless on one thread.
# usage: bench/floor-ratios.sh [START_RUNS] [FRAME_RUNS] [IDLE_RUNS]     (defaults 9, 3 and 3)
set -euo pipefail
cd "$(dirname "$0")/.."
start_runs=${1:-9}
frame_runs=${2:-3}
idle_runs=${3:-3}
floor_src=../shared/floor
work=$(mktemp -d)
trap 'rm -rf "$work"; [ -n "${xvfb:-}" ] && kill "$xvfb"' EXIT

dotnet build -c Release src/Desktop -v quiet -nologo >/dev/null
dotnet build -c Release tools/Sim -v quiet -nologo >/dev/null
cp -r "$floor_src" "$work/floor-src"
dotnet build "$work/floor-src/Floor.csproj" -c Release -o "$work/floor" -v quiet -nologo >/dev/null

if [ -z "${DISPLAY:-}" ]; then
    export DISPLAY=:73
    Xvfb "$DISPLAY" -screen 0 1280x800x24 >/dev/null 2>&1 &
    xvfb=$!
    sleep 1
fi
desktop="dotnet src/Desktop/bin/Release/net10.0/Quorix.Desktop.dll"
game="$desktop --config-dir $work/config"
floor="dotnet $work/floor/Floor.dll"

echo "start to first frame (A: Quorix, B: the floor)"
python3 "$floor_src/compare.py" "$start_runs" "$game --frames 1" "$floor 1 60 assets"
echo "600 autoplayed frames"
python3 "$floor_src/compare.py" "$frame_runs" "$game --autoplay --frames 600" "$floor 600 0 assets"
echo "CPU over 10 s left alone (A: Quorix, B: the floor drawing at 60 frames a second)"
python3 bench/idle-cpu.py "$idle_runs" "$desktop --offline --seed 1" "$floor FRAMES 60 assets"
echo "300 checked games headless, one thread, --dt 0.1"
dotnet tools/Sim/bin/Release/net10.0/Quorix.Sim.dll --games 300 --seed 1 --dt 0.1 2>&1 >/dev/null
