#!/usr/bin/env python3
"""CPU of the game left alone in a state, against the floor program drawing at 60 frames a second.

usage: idle-cpu.py RUNS 'GAME COMMAND' 'FLOOR COMMAND' [STATE...]
  e.g. idle-cpu.py 3 'dotnet Quorix.Desktop.dll --offline' 'dotnet Floor.dll FRAMES 60 assets' menu

The game command is run with --trace and a fresh settings folder of its own (--config-dir is
added); it is brought to each state with keys sent by xdotool, as a player would, then left for
SETTLE seconds and measured over SECONDS. In the floor command FRAMES is replaced by enough
frames for the run; it is measured over the same stretch after the same wait. Runs alternate
(game, floor, game, floor...) and the median of the pair-by-pair ratios is printed, so the
machine's drift cancels out. CPU is user plus system time of the whole process, every thread.
States: consent, menu, panel (how to play, over the menu), passing (South to pass), playing
(South to play), pause (the pause menu over South's turn). DISPLAY must be set.
"""
import os
import shlex
import signal
import statistics
import subprocess
import sys
import tempfile
import threading
import time

SETTLE = 2.0
SECONDS = 10.0
PATIENCE = 60.0
CLOCK = os.sysconf("SC_CLK_TCK")
CONSENT = '{"ints": {"PrivacyPolicy": 1, "TermsAndConditions": 1, "Consent": 1}, "floats": {}}'
STATES = ["consent", "menu", "panel", "passing", "playing", "pause"]


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / CLOCK


class Game:
    """The game with --trace, its lines read as they come; env, when given, is its environment and xdotool's (its DISPLAY, say)."""

    def __init__(self, command, config, env=None):
        self.lines = []
        self.seen = 0
        self.changed = threading.Condition()
        self.env = env
        self.process = subprocess.Popen(shlex.split(command) + ["--trace", "--config-dir", config],
                                        stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, env=env)
        threading.Thread(target=self.read, daemon=True).start()
        self.window = None

    def read(self):
        for line in self.process.stdout:
            words = line.split()
            if len(words) >= 3 and words[0] == "trace":
                with self.changed:
                    self.lines.append(" ".join(words[2:]))
                    self.changed.notify_all()

    def wait(self, test, what):
        """The first line after those already looked at that passes the test; later looks start after it."""
        deadline = time.monotonic() + PATIENCE
        with self.changed:
            while True:
                for i in range(self.seen, len(self.lines)):
                    if test(self.lines[i]):
                        self.seen = i + 1
                        return self.lines[i]
                left = deadline - time.monotonic()
                if left <= 0 or self.process.poll() is not None:
                    raise RuntimeError(f"not seen: {what}")
                self.changed.wait(min(left, 0.2))

    def key(self, key):
        if self.window is None:
            # The game's own shown window, should another game be open on the display (the
            # Windows build under Wine also keeps hidden ones of that name).
            self.window = subprocess.check_output(["xdotool", "search", "--onlyvisible", "--pid", str(self.process.pid), "--name", "^Quorix$"],
                                                  text=True, env=self.env).split()[0]
        # Focused, so the keys reach it as typed ones, which every system takes.
        subprocess.run(["xdotool", "windowfocus", "--sync", self.window], check=True, stderr=subprocess.DEVNULL, env=self.env)
        subprocess.check_call(["xdotool", "key", "--window", self.window, "--delay", "60", key], env=self.env)

    def press(self, key, reported):
        """Presses a key and waits for the engine to report it; later looks start after that report."""
        with self.changed:
            self.seen = len(self.lines)
        self.key(key)
        self.wait(lambda l: l == "key " + reported, "key " + reported)

    def stop(self):
        self.process.send_signal(signal.SIGKILL)
        self.process.wait()


def pass_three(game):
    """Moves three cards into the passing area with the arrows and Enter, then presses Pass."""
    game.wait(lambda l: l.startswith("passing"), "passing")
    moved = 0
    while True:
        game.press("Right", "Right")
        focus = game.wait(lambda l: l.startswith("focus"), "the focus")
        if focus == "focus GiftButton" and moved == 3:
            game.press("Return", "Enter")
            return
        if moved < 3 and focus.endswith("hand playable"):
            game.press("Return", "Enter")
            moved += 1


def reach(game, state):
    game.wait(lambda l: l == "ready scene 0", "the menu")
    if state in ("consent", "menu"):
        return
    if state == "panel":
        game.press("F1", "F1")
        game.wait(lambda l: l == "panel RulesPanel shown", "how to play")
        return
    game.press("Tab", "Tab")
    game.wait(lambda l: l == "focus Play", "the focus on Play")
    game.press("Return", "Enter")
    game.wait(lambda l: l == "ready scene 1", "the table")
    if state == "passing":
        game.wait(lambda l: l.startswith("passing"), "passing")
        return
    pass_three(game)
    game.wait(lambda l: l.startswith("passed"), "the cards passed")
    game.wait(lambda l: l == "glow South on", "South to play")
    if state == "pause":
        game.press("Escape", "Escape")
        game.wait(lambda l: l == "panel PausePanel shown", "the pause menu")


def measure_game(command, state):
    with tempfile.TemporaryDirectory() as config:
        if state != "consent":
            with open(os.path.join(config, "settings.json"), "w") as f:
                f.write(CONSENT)
        game = Game(command, config)
        try:
            reach(game, state)
            time.sleep(SETTLE)
            before = cpu_seconds(game.process.pid)
            time.sleep(SECONDS)
            return cpu_seconds(game.process.pid) - before
        finally:
            game.stop()


def measure_floor(command):
    frames = int((SETTLE + SECONDS + 5) * 60)
    process = subprocess.Popen(shlex.split(command.replace("FRAMES", str(frames))), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(SETTLE)
        before = cpu_seconds(process.pid)
        time.sleep(SECONDS)
        return cpu_seconds(process.pid) - before
    finally:
        process.send_signal(signal.SIGKILL)
        process.wait()


def main():
    if len(sys.argv) < 4:
        sys.exit(__doc__)
    runs, game, floor = int(sys.argv[1]), sys.argv[2], sys.argv[3]
    states = sys.argv[4:] or STATES
    measure_game(game, "menu")  # warm-up: disk cache, JIT caches
    print(f"{'state':<10}{'game CPU s':>12}{'floor CPU s':>12}{'ratio':>10}   (median of {runs} pairs, {SECONDS:g} s each)")
    for state in states:
        a, b = [], []
        for _ in range(runs):
            a.append(measure_game(game, state))
            b.append(measure_floor(floor))
        ratios = [x / y for x, y in zip(a, b) if y > 0]
        print(f"{state:<10}{statistics.median(a):>12.3f}{statistics.median(b):>12.3f}{statistics.median(ratios):>10.3f}", flush=True)


if __name__ == "__main__":
    main()
