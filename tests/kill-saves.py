#!/usr/bin/env python3
"""Kills the game with SIGKILL while the bot plays, over and over, and checks what it leaves on disk.

Each trial starts the real program on a level with --autoplay (running its frames as fast as it can draw them,
through --screenshot) and kills it: at a random moment, or timed around a write of the save folder (the moment a
temporary file appears, or a few milliseconds after). After every kill both save files must parse, the game's own
next start must read them without complaint, and no star, best score, unlock, coin or booster count may have gone
backwards. The figures are printed at the end; the exit status is 1 when any check failed.

    python3 tests/kill-saves.py [--trials 60] [--levels 1-12] [--seed N] [--program PATH] [--display :N]
"""
import argparse
import ctypes
import ctypes.util
import json
import os
import random
import select
import shutil
import signal
import struct
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
FILES = ("progress.json", "settings.json")
FRAMES = 7200
RUN_LIMIT_SECONDS = 120
# delays after a write starts, in seconds: at once lands inside the write or its flush, later ones near the rename
WRITE_DELAYS = (0.0, 0.0, 0.0002, 0.0005, 0.001, 0.002, 0.005)
IN_MODIFY, IN_CREATE = 0x2, 0x100
# events closer together than this belong to one write
WRITE_GAP_SECONDS = 0.02
COMPLAINTS = ("could not be read", "using the backup", "corrupt")


class WriteWatch:
    """Sees the writes made in a folder, through inotify: a file created or changed, whatever the way of writing."""

    def __init__(self, folder):
        libc = ctypes.CDLL(ctypes.util.find_library("c"), use_errno=True)
        self.fd = libc.inotify_init1(os.O_NONBLOCK)
        if self.fd < 0 or libc.inotify_add_watch(self.fd, folder.encode(), IN_CREATE | IN_MODIFY) < 0:
            raise OSError(ctypes.get_errno(), "inotify")
        self.last_event = 0.0

    def writes_started(self, timeout):
        """How many writes began within timeout seconds (the lock file is no save)."""
        ready, _, _ = select.select([self.fd], [], [], timeout)
        if not ready:
            return 0
        started, data, now = 0, os.read(self.fd, 65536), time.monotonic()
        at = 0
        while at < len(data):
            _, _, _, length = struct.unpack_from("iIII", data, at)
            name = data[at + 16:at + 16 + length].rstrip(b"\0").decode()
            at += 16 + length
            if name == "instance.lock":
                continue
            if now - self.last_event > WRITE_GAP_SECONDS:
                started += 1
            self.last_event = now
        return started

    def close(self):
        os.close(self.fd)


def read_store(path):
    """The values of a store file, checked as strictly as the game reads them; raises ValueError when damaged."""
    with open(path, "rb") as f:
        data = json.loads(f.read().decode("utf-8-sig"))
    if not isinstance(data, dict):
        raise ValueError("not an object")
    values = {}
    for key, value in data.get("ints", {}).items():
        if type(value) is not int or not -2**31 <= value < 2**31:
            raise ValueError(f"{key} is not an integer")
        values[key] = value
    for key, value in data.get("bools", {}).items():
        if type(value) is not bool:
            raise ValueError(f"{key} is not true or false")
        values[key] = value
    return values


def snapshot(folder, seen):
    """What the game would load from the folder, and the problems found; seen names the files written before."""
    values, problems = {}, []
    for name in FILES:
        path = os.path.join(folder, name)
        if not os.path.exists(path):
            if name in seen:
                problems.append(f"{name} is gone")
            continue
        seen.add(name)
        try:
            values.update(read_store(path))
        except (ValueError, UnicodeDecodeError) as e:
            problems.append(f"{name} does not parse: {e}")
    corrupt = [n for n in os.listdir(folder) if ".corrupt-" in n] if os.path.isdir(folder) else []
    problems += [f"{n} was set aside" for n in corrupt]
    return values, problems


def regressions(before, after):
    """Every value that went backwards: counts and stars may only grow, an unlock never closes, no key disappears."""
    found = []
    for key, old in before.items():
        new = after.get(key)
        if new is None:
            found.append(f"{key} {old} disappeared")
        elif isinstance(old, bool):
            if old and not new:
                found.append(f"{key} went from true to false")
        elif key.startswith(("LevelStar-", "LevelHighScore-")) or key in STOCK_KEYS:
            if new < old:
                found.append(f"{key} went from {old} to {new}")
    return found


STOCK_KEYS = {"coin", "rainbow", "superaim", "superswap", "dragonegg", "antibadboon", "antideath", "antilaterndrain"}


def free_display():
    for n in range(90, 141):
        if not os.path.exists(f"/tmp/.X11-unix/X{n}") and not os.path.exists(f"/tmp/.X{n}-lock"):
            return f":{n}"
    raise SystemExit("kill-saves: no free X display number")


def start_display(work):
    display = free_display()
    xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=open(os.path.join(work, "xvfb.log"), "w"))
    for _ in range(100):
        if os.path.exists(f"/tmp/.X11-unix/X{display[1:]}"):
            return display, xvfb
        time.sleep(0.1)
    raise SystemExit("kill-saves: Xvfb did not start")


def build(work):
    out = os.path.join(work, "bin")
    with open(os.path.join(work, "build.log"), "w") as log:
        status = subprocess.call(["dotnet", "build", os.path.join(ROOT, "src", "Frolicorb.Desktop"), "-c", "Release",
                                  "-nologo", "-v", "quiet", "-o", out], stdout=log, stderr=subprocess.STDOUT)
    if status != 0:
        print(open(os.path.join(work, "build.log")).read())
        raise SystemExit("kill-saves: the build failed")
    return os.path.join(out, "Frolicorb.Desktop")


class Trial:
    def __init__(self, program, display, home, work, level, seed):
        self.folder = os.path.join(home, "frolicorb")
        self.log_path = os.path.join(work, "game.log")
        env = dict(os.environ, DISPLAY=display, XDG_DATA_HOME=home)
        self.process = subprocess.Popen(
            [program, "--level", str(level), "--autoplay", "--seed", str(seed),
             "--screenshot", os.path.join(work, "last.png"), "--frames", str(FRAMES)],
            env=env, stdout=subprocess.DEVNULL, stderr=self._open_log())
        self.started = time.monotonic()

    def _open_log(self):
        self.log = open(self.log_path, "w")
        return self.log

    def alive(self):
        return self.process.poll() is None

    def kill(self):
        if self.alive():
            os.kill(self.process.pid, signal.SIGKILL)
            self.process.wait()
            return True
        self.process.wait()
        return False

    def kill_at(self, seconds):
        while self.alive() and time.monotonic() - self.started < seconds:
            time.sleep(0.002)
        return self.kill()

    def kill_at_write(self, nth, delay):
        """Kills as the nth write of a save begins, after delay seconds; returns whether it was killed then."""
        while self.alive() and not os.path.isdir(self.folder):
            time.sleep(0.001)
        if not self.alive():
            return self.kill()
        watch = WriteWatch(self.folder)
        try:
            writes = 0
            while self.alive() and time.monotonic() - self.started < RUN_LIMIT_SECONDS:
                writes += watch.writes_started(0.05)
                if writes >= nth:
                    if delay:
                        time.sleep(delay)
                    return self.kill()
            return self.kill()
        finally:
            watch.close()

    def complaints(self):
        self.log.close()
        with open(self.log_path, errors="replace") as f:
            return [line.strip() for line in f if any(c in line for c in COMPLAINTS)]


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--trials", type=int, default=60)
    parser.add_argument("--levels", default="1-12")
    parser.add_argument("--seed", type=int, default=None)
    parser.add_argument("--program", default=None, help="the built Frolicorb.Desktop (built here when not given)")
    parser.add_argument("--display", default=None, help="an X display to use (a private Xvfb is started when not given)")
    args = parser.parse_args()
    seed = args.seed if args.seed is not None else random.randrange(1 << 30)
    rng = random.Random(seed)
    first, last = (int(x) for x in args.levels.split("-"))

    work = tempfile.mkdtemp(prefix="kill-saves-")
    xvfb = None
    try:
        display = args.display
        if display is None:
            display, xvfb = start_display(work)
        program = args.program or build(work)
        home = os.path.join(work, "data-home")
        seen, (state, _) = set(), ({}, [])
        figures = dict(trials=0, timed=0, killed=0, mid_write=0, parse_failures=0, regressions=0, progressed=0)
        failures, left_behind = [], []
        print(f"kill-saves: {args.trials} trials on levels {first}-{last}, seed {seed}", flush=True)
        for number in range(1, args.trials + 1):
            level, game_seed = rng.randint(first, last), rng.randint(1, 1000)
            trial = Trial(program, display, home, work, level, game_seed)
            timed = number % 2 == 0
            if timed:
                killed = trial.kill_at_write(rng.randint(1, 3), rng.choice(WRITE_DELAYS))
            else:
                killed = trial.kill_at(rng.uniform(0.2, 8.0))
            figures["trials"] += 1
            figures["timed"] += timed
            figures["killed"] += killed
            temps = [n for n in os.listdir(trial.folder) if n.endswith(".tmp")] if os.path.isdir(trial.folder) else []
            figures["mid_write"] += bool(temps)
            after, problems = snapshot(trial.folder, seen)
            problems += [f"the game said: {c}" for c in trial.complaints()]
            backwards = regressions(state, after)
            figures["parse_failures"] += len(problems)
            figures["regressions"] += len(backwards)
            figures["progressed"] += after != state
            what = f"trial {number}: level {level} seed {game_seed}, " + (
                ("killed at a write" if timed else "killed at random") if killed else "ran to its end")
            print(f"kill-saves: {what} after {time.monotonic() - trial.started:.2f} s"
                  + (f", leaving {', '.join(temps)}" if temps else ""), flush=True)
            for p in problems + backwards:
                failures.append(f"{what}: {p}")
                print(f"kill-saves: {what}: {p}", flush=True)
            # the temporary files are removed when the saves are opened; a trial killed before that (a kill in its
            # first fraction of a second) rightly leaves them, but one that wrote its saves had them open
            wrote = after != state
            state = after
            lingering = [n for n in left_behind if wrote and os.path.exists(os.path.join(trial.folder, n))]
            for n in lingering:
                failures.append(f"{what}: {n}, left by the trial before, was not removed at start")
                print(f"kill-saves: {what}: {n}, left by the trial before, was not removed at start", flush=True)
            figures["parse_failures"] += len(lingering)
            left_behind = temps
        print(f"kill-saves: {figures['trials']} trials ({figures['timed']} timed around writes), "
              f"{figures['killed']} killed, {figures['mid_write']} left a temporary file, "
              f"{figures['progressed']} changed the saves; "
              f"{figures['parse_failures']} parse failures, {figures['regressions']} regressions", flush=True)
        if figures["progressed"] == 0:
            failures.append("no trial ever changed the saves: nothing was tested")
            print("kill-saves: no trial ever changed the saves: nothing was tested")
        return 1 if failures else 0
    finally:
        if xvfb is not None:
            xvfb.kill()
            xvfb.wait()
        shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    sys.exit(main())
