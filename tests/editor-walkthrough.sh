#!/usr/bin/env bash
# The level editor driven as a player drives it, with real clicks, drags and keys on the real window:
# build a level with babies, ice, a lock and a cannon on an empty grid, fix the problems the editor points at,
# measure it, try it and win it, export it, play it from My levels, delete it, and import the exported file
# again with --open. Every step leaves a screenshot in OUT.
#
#   DISPLAY=:NN tests/editor-walkthrough.sh [OUT]      (OUT defaults to /tmp/frolicorb-walkthrough)
#
# The saves go to a scratch folder under OUT; the player's own are never touched. Not run by CI: it takes about
# a minute and a half on a display of its own.
set -euo pipefail

OUT=${1:-/tmp/frolicorb-walkthrough}
ROOT=$(cd "$(dirname "$0")/.." && pwd)
: "${DISPLAY:?set DISPLAY to an X display of your own (Xvfb :NN)}"
rm -rf "$OUT"
mkdir -p "$OUT/shots" "$OUT/pictures"
export XDG_DATA_HOME="$OUT/data" XDG_STATE_HOME="$OUT/state" XDG_PICTURES_DIR="$OUT/pictures"

dotnet build "$ROOT/src/Frolicorb.Desktop" -v quiet -nologo >/dev/null
PROGRAM="$ROOT/src/Frolicorb.Desktop/bin/Debug/net10.0/Frolicorb.Desktop"

WID="" PID=""
# the canvas of every screen here is 480 pixels wide: a 540 x 900 window shows it 1.125 times larger
SCALE=1.125
CANVAS_HEIGHT=800

start() {
  "$PROGRAM" --windowed --window 540x900 "$@" >>"$OUT/game.log" 2>&1 &
  PID=$!
  for _ in $(seq 100); do
    WID=$(xdotool search --pid "$PID" --name Frolicorb 2>/dev/null | head -1 || true)
    [ -n "$WID" ] && break
    sleep 0.1
  done
  [ -n "$WID" ] || { echo "the game's window never opened" >&2; exit 1; }
  sleep 3
}

stop() {
  kill "$PID" 2>/dev/null || true
  wait "$PID" 2>/dev/null || true
}
trap stop EXIT

px() { python3 -c "print(round($1 * $SCALE))"; }
# a click at canvas pixels: x from the left, y from the top
click() { xdotool mousemove --window "$WID" "$(px "$1")" "$(px "$2")" sleep 0.15 click "${3:-1}"; sleep 0.35; }
key() { xdotool key --window "$WID" "$@"; sleep 0.3; }
typed() { xdotool type --window "$WID" --delay 60 "$1"; sleep 0.3; }
shot() { sleep "${2:-0.4}"; import -window "$WID" "$OUT/shots/$1.png"; echo "shot $1"; }
wait_for() { # a line of the game's log, seen at least ${2:-1} times
  for _ in $(seq 150); do [ "$(grep -c "$1" "$OUT/game.log")" -ge "${2:-1}" ] && return 0; sleep 0.1; done
  echo "never saw '$1' in the log" >&2; exit 1
}

# the editor's board: the top row is row 11 of a 12-row grid, under the 104-pixel bars; twelve bubbles across
cell_x() { python3 -c "print(20 + 40 * $1 + (20 if $2 % 2 else 0))"; }
cell_y() { python3 -c "print(104 + 1.86 + 20 + 34.4186 * (11 - $1))"; }
cell() { click "$(cell_x "$1" "$2")" "$(cell_y "$2")" "${3:-1}"; }
drag() { # a stroke from one cell to another with the primary button
  xdotool mousemove --window "$WID" "$(px "$(cell_x "$1" "$2")")" "$(px "$(cell_y "$2")")" sleep 0.1 mousedown 1 sleep 0.1
  xdotool mousemove --window "$WID" "$(px "$(cell_x "$3" "$4")")" "$(px "$(cell_y "$4")")" sleep 0.15 mouseup 1
  sleep 0.35
}
# the palette's rows under the tools, the chosen kind's pieces and colours above them, counted from the bottom edge
palette() { click "$(python3 -c "print(20 + 40 * $2)")" "$(python3 -c "print($CANVAS_HEIGHT - 147 + 40 * $1)")"; }
variant() { click "$(python3 -c "print(240 + $1)")" "$(python3 -c "print($CANVAS_HEIGHT - 191)")"; }
# the editor's top bars
BACK="26 26" TITLE="236 26" SETTINGS="452 26" UNDO="26 76" SAVE="136 76" TRY="226 76" HOWHARD="326 76" EXPORT="426 76"

echo "== home screen: Create"
start --scene home
shot 01-home
click 162 442
shot 02-empty-editor

echo "== a top row of red, and babies on red under it"
palette 0 1
drag 0 11 10 11
cell 3 10
cell 8 10
palette 0 7
cell 3 10
cell 8 10
echo "== ice and a lock, each with red inside, and a cannon: red is the only colour, so every shot is red"
palette 1 6
variant -28
cell 0 10
palette 2 1
variant 90
cell 6 10
palette 2 5
cell 11 10
shot 03-built

echo "== two problems the editor points at, and their fixes: an undo, and the right button"
palette 0 7
cell 6 10
shot 04-problem-baby-on-lock
key ctrl+z
palette 0 2
cell 5 5
shot 05-problem-nothing-holds
cell 5 5 3
palette 0 1
shot 06-fixed

echo "== the title, and the settings: cannon 1 fires red every 3 shots"
click $TITLE
for _ in $(seq 8); do key BackSpace; done
typed "Tess's first"
key Return
click $SETTINGS
xdotool mousemove --window "$WID" 270 500
for _ in $(seq 30); do xdotool click --window "$WID" 5; sleep 0.05; done
sleep 2.5
# scrolled to the end, the last row (gift 4) sits at the foot of the list: cannon 1 is ten rows above it
for _ in 1 2 3; do click 234 272; done
click 308 272
shot 07-settings
key Escape

echo "== How hard?: the bots play it in a worker while the editor goes on"
xdotool mousemove --window "$WID" "$(px 326)" "$(px 76)" click 1
shot 08-measuring 0.1
sleep 4
shot 09-measured
click 150 540
shot 10-measured-moves-used

echo "== Try it: the real game scene, won with a shot straight up, and back to the editor"
click $TRY
wait_for "scene: GameScene"
sleep 5
shot 11-try-it
xdotool mousemove --window "$WID" 270 420 mousedown 1 sleep 0.3 mousemove --window "$WID" 271 420 sleep 0.3 mouseup 1
sleep 9
shot 12-try-it-won
click 325 557
sleep 1.5
shot 13-back-in-editor

echo "== Export into the pictures folder"
click $EXPORT
shot 14-export
click 160 488
shot 15-exported
key Escape
ls "$OUT/pictures" > "$OUT/exported.txt"

echo "== back home (the level is kept), My levels, Play it to a win"
click $BACK
sleep 1
click 318 442
sleep 3
shot 16-my-levels
# the first level's row in My levels: its Play and Delete buttons
click 192 178
wait_for "scene: GameScene" 2
sleep 5
xdotool mousemove --window "$WID" 270 420 mousedown 1 sleep 0.3 mousemove --window "$WID" 271 420 sleep 0.3 mouseup 1
sleep 9
shot 17-played-won
click 325 557
sleep 3
shot 18-my-levels-stars

echo "== Delete, after the question"
click 416 178
shot 19-delete-question
click 155 450
shot 20-deleted
key Escape
sleep 1
key Escape
for _ in $(seq 50); do kill -0 "$PID" 2>/dev/null || break; sleep 0.1; done

echo "== --open the exported board: it comes back into My levels"
EXPORTED="$OUT/pictures/$(head -1 "$OUT/exported.txt")"
start --open "$EXPORTED"
sleep 2
shot 21-imported-by-open
stop
printf 'Hello, friend\nthis is not a level\n' > "$OUT/not-a-level.txt"
start --open "$OUT/not-a-level.txt"
shot 22-refused-by-open
stop

echo "see $OUT/shots"
