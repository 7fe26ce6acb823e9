#!/usr/bin/env bash
# The Windows build under Wine left alone at the menu and at the table (South to play), against
# the Linux build side by side in the same run, each on a private 1280 x 800 Xvfb: the CPU of each
# over 30 s, the median of RUNS runs, and a failure when the Windows build spends more than twice
# the Linux build's (see bench/idle-builds.py). Needs Wine
# (apt-get install wine wine64); makes a prefix of its own (wineboot, about 10 s) while both builds
# are published as a player gets them, apart from the source tree's bin and obj folders (so it may
# run beside the tests), and every call of Wine's tools is timed out.
# usage: bench/windows-idle.sh [RUNS]     (default 3)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
work=$(mktemp -d)
export WINEPREFIX=$work/prefix WINEDEBUG=-all WINEDLLOVERRIDES="winealsa.drv=d;winedbg.exe=d"
trap 'timeout 30 wineserver -k || true; rm -rf "$work"' EXIT

# Made without a display, the prefix asks no one about the add-ons it lacks.
env -u DISPLAY timeout --kill-after=10 120 wineboot -u >/dev/null 2>&1 &
boot=$!
for build in linux win; do
    dotnet publish src/Desktop -c Release -r "$build-x64" -o "$work/$build" --artifacts-path "$work/build" --disable-build-servers -v quiet -nologo >/dev/null
done
wait "$boot"

python3 bench/idle-builds.py "$runs" "$work/linux/Quorix.Desktop --offline --seed 1" \
    "wine $work/win/Quorix.Desktop.exe --offline --seed 1" menu playing
