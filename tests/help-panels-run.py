#!/usr/bin/env python3
"""Plays the first levels as a new player in the real window and clicks every help panel for real.

The game runs under X with --autoplay and a new save in a scratch folder: the bot takes the shots, and this script
clicks each help panel that says "Click to continue" with xdotool, at a delay, a place (the panel, the open aim area
above it, the loaded bubble) and a mouse button that change from panel to panel. It reads the game's log, where the
bot says what it sees: a panel must close on the moves it opened on, and no shot may come that the bot did not take.
It also presses Alt+Enter 20 times in play and 20 times on the map, where only the window's mode may change. It
prints what it did and exits with status 1 when any check failed.

    python3 tests/help-panels-run.py [--levels 30] [--display :N] [--program PATH] [--keep DIR]
"""
import argparse
import os
import re
import shutil
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
WINDOW = (540, 900)
SPOTS = ("panel", "aim area", "loaded bubble")
BUTTONS = (1, 3)
# seconds from the panel's showing to the click: within the reading hold, just after it, and later
DELAYS = (0.3, 1.0, 2.0, 3.5)
ALT_ENTERS = 20
LEVEL_LIMIT_SECONDS = 240

PANEL_UP = re.compile(r"autoplay: help panel up at (-?\d+),(-?\d+),(\d+),(\d+), shooter at (-?\d+),(-?\d+), screen (\d+)x(\d+), moves (\d+)")
PANEL_CLOSED = re.compile(r"autoplay: help panel closed, moves (\d+)")
LEVEL_STARTS = re.compile(r"autoplay: level (\d+) starts, moves (\d+)")
LEVEL_ENDS = re.compile(r"autoplay: level (\d+) (won|lost), moves (\d+)")
STRAY_SHOT = "autoplay: a shot the bot did not take"
PLAY_GOES_ON = "autoplay: play goes on"


class Game:
    """The program in its window, its log read as it grows."""

    def __init__(self, program, display, scratch):
        env = dict(os.environ, DISPLAY=display, XDG_DATA_HOME=os.path.join(scratch, "data"),
                   XDG_STATE_HOME=os.path.join(scratch, "state"))
        self.env = env
        self.log_path = os.path.join(scratch, "game.log")
        self.log = open(self.log_path, "w")
        self.proc = subprocess.Popen([program, "--window", f"{WINDOW[0]}x{WINDOW[1]}", "--autoplay"],
                                     stdout=subprocess.DEVNULL, stderr=self.log, env=env)
        self.reader = open(self.log_path)
        self.pending = ""
        self.window = None

    def lines(self):
        """The log lines written since the last call."""
        self.pending += self.reader.read()
        *done, self.pending = self.pending.split("\n")
        return done

    def wait_for(self, text, seconds):
        end = time.monotonic() + seconds
        while time.monotonic() < end:
            for line in self.lines():
                if text in line:
                    return line
            time.sleep(0.05)
        raise RuntimeError(f"the log never said '{text}'")

    def find_window(self):
        for _ in range(100):
            out = self.xdotool("search", "--pid", str(self.proc.pid), check=False)
            if out.strip():
                self.window = out.split()[0]
                return
            time.sleep(0.1)
        raise RuntimeError("no window")

    def xdotool(self, *args, check=True):
        return subprocess.run(["xdotool", *args], env=self.env, capture_output=True, text=True, check=check).stdout

    def key(self, name):
        self.xdotool("key", "--window", self.window, name)

    def press(self, x, y, button):
        self.xdotool("mousemove", "--window", self.window, str(int(x)), str(int(y)))
        self.xdotool("mousedown", "--window", self.window, str(button))
        time.sleep(0.12)
        self.xdotool("mouseup", "--window", self.window, str(button))

    def geometry(self):
        out = self.xdotool("getwindowgeometry", self.window)
        size = re.search(r"Geometry: (\d+)x(\d+)", out)
        return (int(size.group(1)), int(size.group(2))) if size else None

    def screenshot(self, path):
        subprocess.run(["import", "-window", self.window, path], env=self.env, check=False)

    def stop(self):
        self.proc.terminate()
        try:
            self.proc.wait(10)
        except subprocess.TimeoutExpired:
            self.proc.kill()
        self.log.close()


class Run:
    def __init__(self, game, levels, scratch):
        self.game = game
        self.levels = levels
        self.scratch = scratch
        self.failures = []
        self.panels = []
        self.level = 0
        self.alt_enter_in_play_done = False

    def fail(self, what):
        print("FAIL:", what, flush=True)
        self.failures.append(what)

    def check_line(self, line):
        if STRAY_SHOT in line:
            self.fail(f"level {self.level}: {line.split('autoplay: ', 1)[1]}")

    def play(self):
        g = self.game
        g.wait_for("scene: HomeScene", 60)
        g.find_window()
        time.sleep(1.0)
        g.key("Return")
        while True:
            started = time.monotonic()
            outcome = self.play_level()
            if outcome is None:
                self.fail(f"level {self.level} did not end within {LEVEL_LIMIT_SECONDS} s")
                return
            if outcome == "won" and self.level >= self.levels:
                return
            self.next_level(outcome)
            print(f"level {self.level} {outcome} in {time.monotonic() - started:.0f} s", flush=True)

    def play_level(self):
        """Handles the level's panels until it is won or lost; the outcome, or None past the limit."""
        g = self.game
        end = time.monotonic() + LEVEL_LIMIT_SECONDS
        while time.monotonic() < end:
            for line in g.lines():
                self.check_line(line)
                if m := LEVEL_STARTS.search(line):
                    self.level = int(m.group(1))
                    if self.level == 2 and not self.alt_enter_in_play_done:
                        self.alt_enter_in_play()
                elif m := PANEL_UP.search(line):
                    self.click_panel(m)
                elif m := LEVEL_ENDS.search(line):
                    return m.group(2)
            time.sleep(0.05)
        return None

    def click_panel(self, m):
        """One panel: the click that this panel's turn asks for, then, if it is still up, a plain click on it."""
        g = self.game
        x, y, w, h, sx, sy, sw, sh, moves = (int(v) for v in m.groups())
        turn = len(self.panels)
        spot, button, delay = SPOTS[turn % 3], BUTTONS[(turn // 3) % 2], DELAYS[turn % 4]
        top = sh  # the game's screen is the window at this size: its y runs up from the bottom
        points = {
            "panel": (x + w / 2, top - (y + h / 2)),
            "aim area": (x + w / 2, top - (y + h) - 40),
            "loaded bubble": (sx, top - sy),
        }
        record = {"level": self.level, "spot": spot, "button": button, "delay": delay, "moves": moves, "closed": None}
        self.panels.append(record)
        shown_at = time.monotonic()
        clicks = 0
        while True:
            wait = (delay if clicks == 0 else 1.2) - (time.monotonic() - shown_at)
            closed = self.watch_for_close(max(0.0, wait))
            if closed is not None:
                record["closed"] = closed
                break
            if clicks >= 3:
                self.fail(f"level {self.level}: a help panel stayed up after {clicks} clicks")
                return
            px, py = points[spot] if clicks == 0 else points["panel"]
            g.press(px, py, button if clicks == 0 else 1)
            clicks += 1
            shown_at = time.monotonic()
        if record["closed"] != moves:
            self.fail(f"level {self.level}: the panel opened on {moves} moves and closed on {record['closed']} "
                      f"({spot}, button {button}, after {delay} s)")
        print(f"  panel {turn + 1} on level {self.level}: {spot}, button {button}, {delay} s: moves {moves} -> {record['closed']}",
              flush=True)

    def watch_for_close(self, seconds):
        """The moves a panel closed on, if it closed within the time given."""
        end = time.monotonic() + seconds
        while True:
            for line in self.game.lines():
                self.check_line(line)
                if m := PANEL_CLOSED.search(line):
                    return int(m.group(1))
            if time.monotonic() >= end:
                return None
            time.sleep(0.02)

    def next_level(self, outcome):
        """Takes the end panel's main button (and closes the tip card) until the next level loads or play goes on."""
        g = self.game
        time.sleep(2.0)
        end = time.monotonic() + 60
        while time.monotonic() < end:
            for line in g.lines():
                self.check_line(line)
                if "scene: GameScene" in line or PLAY_GOES_ON in line:
                    return
            g.key("Return")
            for _ in range(15):
                time.sleep(0.1)
                new = g.lines()
                for line in new:
                    self.check_line(line)
                if any("scene: GameScene" in line or PLAY_GOES_ON in line for line in new):
                    return
        self.fail(f"level {self.level}: the way on from the {outcome} panel never came")

    def alt_enter_in_play(self):
        self.alt_enters("in play")
        self.alt_enter_in_play_done = True

    def alt_enters(self, where):
        g = self.game
        for _ in range(ALT_ENTERS):
            g.key("alt+Return")
            time.sleep(0.6)
            for line in g.lines():
                self.check_line(line)
                if "scene: " in line:
                    self.fail(f"Alt+Enter {where} changed the scene: {line}")
        time.sleep(1.0)
        size = g.geometry()
        if size != WINDOW:
            self.fail(f"after {ALT_ENTERS} presses of Alt+Enter {where} the window is {size}, not {WINDOW}")
        print(f"Alt+Enter {ALT_ENTERS} times {where}: window {size}", flush=True)

    def on_the_map(self):
        """From the last win panel to the map, with the back key once the panel is up."""
        g = self.game
        end = time.monotonic() + 40
        while not any("scene: LevelSelect" in line for line in g.lines()):
            if time.monotonic() > end:
                raise RuntimeError("the map never opened")
            g.key("Escape")
            time.sleep(1.5)
        time.sleep(2.0)
        self.alt_enters("on the map")
        for line in g.lines():
            if "scene: " in line:
                self.fail(f"Alt+Enter on the map opened a level: {line}")
        g.screenshot(os.path.join(self.scratch, "map-after-alt-enter.png"))


def build():
    subprocess.run(["dotnet", "build", os.path.join(ROOT, "src", "Frolicorb.Desktop"), "-c", "Release", "--nologo", "-v", "q"],
                   check=True, stdout=subprocess.DEVNULL)
    return os.path.join(ROOT, "src", "Frolicorb.Desktop", "bin", "Release", "net10.0", "Frolicorb.Desktop")


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n\n")[0])
    parser.add_argument("--levels", type=int, default=30)
    parser.add_argument("--display", default=os.environ.get("DISPLAY"))
    parser.add_argument("--program")
    parser.add_argument("--keep", help="a folder to keep the saves, the log and the screenshot in")
    args = parser.parse_args()
    if not args.display:
        sys.exit("no display: give --display :N (an Xvfb of your own)")
    if shutil.which("xdotool") is None:
        sys.exit("xdotool is needed")
    program = args.program or build()
    scratch = args.keep or tempfile.mkdtemp(prefix="frolicorb-panels-")
    os.makedirs(scratch, exist_ok=True)
    game = Game(program, args.display, scratch)
    run = Run(game, args.levels, scratch)
    started = time.monotonic()
    try:
        run.play()
        if not run.failures:
            run.on_the_map()
    except RuntimeError as e:
        run.fail(str(e))
    finally:
        game.stop()
    by_spot = {s: sum(1 for p in run.panels if p["spot"] == s) for s in SPOTS}
    print(f"{len(run.panels)} help panels clicked on levels 1 to {run.level} ({', '.join(f'{n} {s}' for s, n in by_spot.items())}),"
          f" {len(run.failures)} failures, {time.monotonic() - started:.0f} s; log and saves in {scratch}")
    if not args.keep and not run.failures:
        shutil.rmtree(scratch, ignore_errors=True)
    sys.exit(1 if run.failures else 0)


if __name__ == "__main__":
    main()
