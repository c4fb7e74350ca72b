#!/usr/bin/env python3
"""Kill test: the profile survives the game being killed at any moment.

Starts the real game in a window (a virtual X display of its own when none is set), lets it play
the campaign by itself (--autoplay --start campaign) and kills it with SIGKILL at a random moment,
again and again on the same profile. After each kill it checks a copy of what is on disk (the
database and its write-ahead log, exactly as the kill left them):

  - PRAGMA integrity_check answers ok;
  - no key the game had written has vanished;
  - no growing value (shots, kills, head shots, best score, level, gold ever earned, starts) went back;
  - the game never set the profile aside as damaged, and never logged a profile error;
  - the game did not end by itself before the kill.

Usage: tools/kill-test.py [--runs 100] [--seed 1] [--min-seconds 0.5] [--max-seconds 12] [--keep DIR]
Exit code 0 when every kill passed, 1 otherwise.
"""
import argparse
import os
import random
import shutil
import signal
import sqlite3
import statistics
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GROWING = ["ArrowShootedCount", "EnemyCount", "HeadshotCount", "BestScore", "Level", "MaxGold"]


def build():
    subprocess.run(["dotnet", "build", os.path.join(ROOT, "src", "Stickbow.Desktop"), "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
    dll = os.path.join(ROOT, "src", "Stickbow.Desktop", "bin", "Debug", "net10.0", "Stickbow.dll")
    if not os.path.exists(dll):
        sys.exit(f"kill test: the built game was not found at {dll}")
    return dll


def start_display():
    """A private Xvfb when no display is set; returns (process or None, environment)."""
    env = dict(os.environ)
    if env.get("DISPLAY"):
        return None, env
    if shutil.which("Xvfb") is None:
        sys.exit("kill test: no DISPLAY and no Xvfb (Debian/Ubuntu: apt-get install -y xvfb)")
    number = next(n for n in range(90, 200) if not os.path.exists(f"/tmp/.X11-unix/X{n}") and not os.path.exists(f"/tmp/.X{n}-lock"))
    xvfb = subprocess.Popen(["Xvfb", f":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    for _ in range(100):
        if os.path.exists(f"/tmp/.X11-unix/X{number}"):
            break
        time.sleep(0.05)
    env["DISPLAY"] = f":{number}"
    return xvfb, env


def snapshot(profile, scratch):
    """Reads a copy of the files as the kill left them, so the check itself changes nothing."""
    database = os.path.join(profile, "profile.db")
    if not os.path.exists(database):
        return None
    shutil.rmtree(scratch, ignore_errors=True)
    os.makedirs(scratch)
    for suffix in ("", "-wal"):
        if os.path.exists(database + suffix):
            shutil.copy(database + suffix, os.path.join(scratch, "profile.db" + suffix))
    connection = sqlite3.connect(os.path.join(scratch, "profile.db"))
    try:
        integrity = connection.execute("PRAGMA integrity_check").fetchone()[0]
        tables = {row[0] for row in connection.execute("SELECT name FROM sqlite_master WHERE type = 'table'")}
        keys, values = set(), {}
        if "prefs" in tables:
            for key, value in connection.execute("SELECT key, value FROM prefs"):
                keys.add(("prefs", key))
                values[key] = value
        if "obscured" in tables:
            for (key,) in connection.execute("SELECT key FROM obscured"):
                keys.add(("obscured", key))
        if "meta" in tables:
            row = connection.execute("SELECT value FROM meta WHERE key = 'starts'").fetchone()
            if row:
                values["starts"] = row[0]
        return integrity, keys, values
    finally:
        connection.close()


def main():
    parser = argparse.ArgumentParser(description="Kill the game at random moments and check the profile after each kill.")
    parser.add_argument("--runs", type=int, default=100)
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--min-seconds", type=float, default=0.5)
    parser.add_argument("--max-seconds", type=float, default=12.0)
    parser.add_argument("--keep", help="profile folder to use and keep (default: a temporary one, removed)")
    args = parser.parse_args()

    chance = random.Random(args.seed)
    game = build()
    xvfb, env = start_display()
    profile = args.keep or tempfile.mkdtemp(prefix="stickbow-kill-")
    scratch = tempfile.mkdtemp(prefix="stickbow-kill-check-")
    failures, waits, checked = [], [], 0
    known_keys, last = set(), {}
    started = time.monotonic()
    try:
        for run in range(1, args.runs + 1):
            wait = chance.uniform(args.min_seconds, args.max_seconds)
            waits.append(wait)
            log = open(os.path.join(scratch, "..", f"{os.path.basename(scratch)}-run.log"), "w+")
            process = subprocess.Popen(["dotnet", game, "--autoplay", "--start", "campaign", "--seed", str(run), "--profile", profile],
                                       env=env, stdout=log, stderr=subprocess.STDOUT)
            try:
                process.wait(timeout=wait)
                log.seek(0)
                failures.append(f"run {run}: the game ended by itself with code {process.returncode} before the kill:\n{log.read()[-2000:]}")
            except subprocess.TimeoutExpired:
                process.send_signal(signal.SIGKILL)
                process.wait()
            log.close()

            state = snapshot(profile, scratch)
            if state is None:
                continue
            checked += 1
            integrity, keys, values = state
            problems = []
            if integrity != "ok":
                problems.append(f"integrity check: {integrity}")
            vanished = known_keys - keys
            if vanished:
                problems.append("keys vanished: " + ", ".join(sorted(f"{t}.{k}" for t, k in vanished)))
            for key in GROWING + ["starts"]:
                before, now = last.get(key), values.get(key)
                if isinstance(before, int) and (not isinstance(now, int) or now < before):
                    problems.append(f"{key} went back from {before} to {now}")
            aside = [n for n in os.listdir(profile) if ".corrupt-" in n or ".orphan-" in n]
            if aside:
                problems.append("the game set files aside: " + ", ".join(sorted(aside)))
            log_path = os.path.join(profile, "stickbow.log")
            if os.path.exists(log_path):
                with open(log_path, errors="replace") as game_log:
                    errors = [line.strip() for line in game_log if line.startswith("error: profile")]
                if errors:
                    problems.append("profile errors in the log: " + " | ".join(errors[-3:]))
            if problems:
                failures.append(f"run {run} (killed after {wait:.2f} s): " + "; ".join(problems))
            known_keys |= keys
            last = {k: v for k, v in values.items()}
            print(f"kill {run:3}/{args.runs}: after {wait:4.1f} s, {len(keys)} keys, "
                  + ", ".join(f"{k} {values.get(k)}" for k in ("Level", "ArrowShootedCount", "EnemyCount", "starts")), flush=True)
    finally:
        if xvfb is not None:
            xvfb.terminate()
            xvfb.wait()
        shutil.rmtree(scratch, ignore_errors=True)
        leftover = os.path.join(os.path.dirname(scratch), f"{os.path.basename(scratch)}-run.log")
        if os.path.exists(leftover):
            os.remove(leftover)
        if not args.keep:
            shutil.rmtree(profile, ignore_errors=True)

    elapsed = time.monotonic() - started
    print(f"kill test: {args.runs} kills in {elapsed:.0f} s, {checked} profiles checked, "
          f"kill moments {min(waits):.2f}/{statistics.median(waits):.2f}/{max(waits):.2f} s (min/median/max), "
          f"{len(known_keys)} keys written, {len(failures)} failures")
    for failure in failures:
        print("FAIL " + failure)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
