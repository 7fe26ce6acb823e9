#!/usr/bin/env python3
"""CPU of the Windows build under Wine left alone in a state, against the Linux build's, in one run.

usage: idle-builds.py RUNS 'LINUX COMMAND' 'WINDOWS COMMAND' [STATE...]
  e.g. idle-builds.py 3 'dotnet Quorix.Desktop.dll --offline' 'wine quorix/Quorix.Desktop.exe --offline' menu playing

In each run both builds are started side by side, each on a private 1280 x 800 Xvfb server of its
own and with a settings folder of its own, brought to the state with keys as idle-cpu.py does (its
states), left for SETTLE seconds and then measured over the same SECONDS, so the machine's drift
is the same for both. Left alone, either spends a few hundredths of a millisecond a second: its
frame loop waits on the window's events and wakes once every ten seconds. The runtime's tiered
compiling would add a millisecond now and then, when it compiles some code again at moments of
its own in either build, as much as all the rest and so deciding the ratio by chance; it is
switched off in both for this measurement (DOTNET_TieredCompilation=0). The CPU is counted in
nanoseconds, thread by thread, from the scheduler's own figures, over the threads of the game's
process: under Wine that is the Windows program itself. Wine also runs threads of its own in it
(named wine_..., such as the one that looks for game controllers every two seconds), which real
Windows does not: the Windows build's figure is given without them and with them, and the ratio
is taken without them. The median of the runs' ratios is printed for each state; exits 1 when
one is above LIMIT. WINEPREFIX must be set.
"""
import importlib.util
import os
import statistics
import subprocess
import sys
import tempfile
import time

LIMIT = 2.0
# Under Wine the start takes longer and its worker threads (decoding, the rehearsal, the
# runtime's compiling) are still busy a few seconds into the menu.
SETTLE = 6.0
SECONDS = 30.0

spec = importlib.util.spec_from_file_location("idle_cpu", os.path.join(os.path.dirname(os.path.abspath(__file__)), "idle-cpu.py"))
idle = importlib.util.module_from_spec(spec)
spec.loader.exec_module(idle)


class Screen:
    """A private Xvfb server, on the first free display."""

    def __init__(self):
        read, write = os.pipe()
        self.server = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", "1280x800x24", "-nolisten", "tcp"],
                                       pass_fds=[write], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        os.close(write)
        with os.fdopen(read) as f:
            # The game started here gets the environment too.
            self.env = dict(os.environ, DISPLAY=":" + f.readline().strip(), DOTNET_TieredCompilation="0")

    def stop(self):
        self.server.kill()
        self.server.wait()


def threads(pid):
    """Each thread's time on a core so far, in nanoseconds, and whether it is one of Wine's own."""
    times = {}
    for task in os.listdir(f"/proc/{pid}/task"):
        try:
            with open(f"/proc/{pid}/task/{task}/schedstat") as f:
                ns = int(f.read().split()[0])
            with open(f"/proc/{pid}/task/{task}/comm") as f:
                times[task] = (ns, f.read().startswith("wine_"))
        except OSError:
            pass  # ended meanwhile
    return times


def spent(before, after):
    """Seconds on a core between two looks: (all threads, those not Wine's); a thread started meanwhile counts whole."""
    used = [(ns - before.get(task, (0, wine))[0], wine) for task, (ns, wine) in after.items()]
    return sum(ns for ns, _ in used) / 1e9, sum(ns for ns, wine in used if not wine) / 1e9


def start(command, config, path, screen):
    with open(os.path.join(config, "settings.json"), "w") as f:
        f.write(idle.CONSENT)
    return idle.Game(command, path, screen.env)


def measure(linux, windows, state, screens):
    """Both builds' CPU over the same SECONDS in the state: (Linux, Windows without Wine's threads, Windows with them)."""
    with tempfile.TemporaryDirectory() as a, tempfile.TemporaryDirectory() as b:
        games = [start(linux, a, a, screens[0]), start(windows, b, "Z:" + b.replace("/", "\\"), screens[1])]
        try:
            for game in games:
                idle.reach(game, state)
            time.sleep(SETTLE)
            before = [threads(g.process.pid) for g in games]
            time.sleep(SECONDS)
            after = [threads(g.process.pid) for g in games]
        finally:
            for game in games:
                game.stop()
    (lin, _), (win, win_own) = (spent(x, y) for x, y in zip(before, after))
    return lin, win_own, win


def main():
    if len(sys.argv) < 4:
        sys.exit(__doc__)
    runs, linux, windows = int(sys.argv[1]), sys.argv[2], sys.argv[3]
    states = sys.argv[4:] or ["menu", "playing"]
    print(f"CPU in ms over {SECONDS:g} s, median of {runs} runs")
    print(f"{'state':<10}{'Linux':>8}{'Windows':>10}{'with Wine':>11}{'ratio':>8}{'with Wine':>11}")
    worst = 0.0
    screens = [Screen(), Screen()]
    try:
        for state in states:
            figures = [measure(linux, windows, state, screens) for _ in range(runs)]
            ratios = [own / lin for lin, own, _ in figures if lin > 0]
            ratio = statistics.median(ratios)
            ratio_whole = statistics.median(whole / lin for lin, _, whole in figures if lin > 0)
            worst = max(worst, ratio)
            lin, own, whole = (statistics.median(f[i] for f in figures) * 1000 for i in range(3))
            each = " ".join(f"{r:.2f}" for r in ratios)
            print(f"{state:<10}{lin:>8.2f}{own:>10.2f}{whole:>11.2f}{ratio:>8.2f}{ratio_whole:>11.2f}   runs: {each}", flush=True)
    finally:
        for screen in screens:
            screen.stop()
    if worst > LIMIT:
        sys.exit(f"the Windows build spends {worst:.2f} times the Linux build's CPU left alone; at most {LIMIT:g} times is allowed")


if __name__ == "__main__":
    main()
