#!/usr/bin/env bash
# The desktop host's figures, each beside the bare raylib window (the floor, bench/Frolicorb.Floor) in one run:
# idle processor time (the home screen over its first 12 s with its figures moving and once they rest, a level left
# alone at the shooter, in the default window and in 1280x800 and 1920x1080 ones, a paused level), memory in play,
# launch to the home screen drawn (whole process, median of 10, and its ratio to the floor's first frame), frame work
# over 20 s of autoplay on level 250, and key to visible change.
#
#   DISPLAY=:NN bench/measure-desktop.sh [OUT]
#
# It builds the published game, the floor and the latency probe into OUT (default /tmp/frolicorb-measure), and keeps
# the game's saves and state in scratch folders there, never in the player's. A display of its own is best (an
# Xvfb started for it): the figures are only as quiet as the machine, so each block prints the load average.
# Needs xdotool; the start-up figure uses farm-bench when it is on the PATH, else times ten runs itself.
set -euo pipefail
cd "$(dirname "$0")/.."
: "${DISPLAY:?set DISPLAY to the X display to measure on}"
out="${1:-/tmp/frolicorb-measure}"
mkdir -p "$out"
export XDG_DATA_HOME="$out/data" XDG_STATE_HOME="$out/state" XDG_PICTURES_DIR="$out/pictures"

echo "building the published game, the floor and the latency probe into $out"
dotnet publish src/Frolicorb.Desktop -c Release -o "$out/game" -nologo -v quiet >/dev/null
dotnet build bench/Frolicorb.Floor -c Release -o "$out/floor" -nologo -v quiet >/dev/null
dotnet build bench/Frolicorb.LatencyProbe -c Release -o "$out/probe" -nologo -v quiet >/dev/null
game="$out/game/Frolicorb.Desktop"
floor="$out/floor/Frolicorb.Floor"
probe="$out/probe/Frolicorb.LatencyProbe"

load() { echo "   (load average $(cut -d' ' -f1-3 /proc/loadavg))"; }
figure() { printf '%-44s %-52s %s\n' "$1" "$2" "$3"; }
# the number after a label in a line of output: "idle cpu % 0.4" -> 0.4
after() { grep -oE "$1 [0-9.]+" | tail -1 | awk '{print $NF}'; }
median() { sort -n | awk '{v[NR]=$1} END {if (NR == 0) print "?"; else print (NR % 2 ? v[(NR+1)/2] : (v[NR/2]+v[NR/2+1])/2)}'; }

echo
echo "== idle processor time, share of one core"
load
home_moving=$("$game" --idle-stats 12 2>/dev/null | after "idle cpu %")
home_rest=$("$game" --idle-stats 30 2>/dev/null | after "at rest cpu %")
level_idle=$("$game" --level 30 --idle-stats 10 2>/dev/null | after "idle cpu %")
# a handheld's landscape screen and a desktop monitor's: the column beside its side panels
level_idle_handheld=$("$game" --level 30 --window 1280x800 --idle-stats 10 2>/dev/null | after "idle cpu %")
level_idle_monitor=$("$game" --level 30 --window 1920x1080 --idle-stats 10 2>/dev/null | after "idle cpu %")
paused_idle=$("$game" --level 30 --idle-stats 10 --paused 2>/dev/null | after "idle cpu %")
floor_idle=$("$floor" --idle-stats 10 | after "idle cpu %")
load

echo "== frame work and memory over 20 s of autoplay on level 250 (1200 frames)"
load
game_frames=$("$game" --level 250 --autoplay --frame-stats 1200 2>&1)
floor_frames=$("$floor" --frame-stats 1200)
floor_memory=$("$floor" --memory-after 20)

echo "== launch to the home screen drawn, whole process, 10 runs"
load
if command -v farm-bench >/dev/null; then
  startup=$(farm-bench -n 10 --timeout 200 --vs "$floor --first-frame" -- "$game" --startup-stats 2>&1)
  game_start=$(echo "$startup" | grep '^A wall s' | awk '{print $5}')
  floor_start=$(echo "$startup" | grep '^B wall s' | awk '{print $5}')
  start_ratio=$(echo "$startup" | grep '^A/B wall' | awk '{print $4}')
else
  wall() { local s e; s=$(date +%s%N); "$@" >/dev/null 2>&1; e=$(date +%s%N); echo "scale=3; ($e - $s) / 1000000000" | bc; }
  "$game" --startup-stats >/dev/null 2>&1  # the first launch writes what the next ones paint early
  game_start=$(for _ in $(seq 10); do wall "$game" --startup-stats; done | median)
  floor_start=$(for _ in $(seq 10); do wall "$floor" --first-frame; done | median)
  start_ratio=$(echo "scale=3; $game_start / $floor_start" | bc)
fi
load
game_marks=$("$game" --startup-stats 2>&1 | grep -E "start-up (marks|:)" || true)

echo "== key to visible change (Left, 14 presses against window grabs)"
load
"$game" --level 1 >"$out/latency-game.log" 2>&1 &
pid=$!
sleep 6
window=$(xdotool search --name Frolicorb | head -1)
xdotool windowfocus "$window" || true
sleep 0.3
game_key=$("$probe" --window "$window" --key Left --presses 14 --region 0,100,330,700 | tail -1)
kill "$pid"; wait "$pid" 2>/dev/null || true
"$floor" --idle-stats 60 >/dev/null &
pid=$!
sleep 1.5
window=$(xdotool search --name '^floor$' | head -1)
xdotool windowfocus "$window" || true
sleep 0.3
floor_key=$("$probe" --window "$window" --key Left --presses 14 --region 0,770,540,80 | tail -1)
kill "$pid"; wait "$pid" 2>/dev/null || true
load

echo
figure "figure" "game" "floor"
figure "idle cpu %, home screen, first 12 s" "$home_moving" "$floor_idle (waiting for events)"
figure "idle cpu %, home screen, its figures at rest" "$home_rest" "$floor_idle"
figure "idle cpu %, level 30 left alone (10 s)" "$level_idle" "$floor_idle"
figure "idle cpu %, level 30 left alone, 1280x800" "$level_idle_handheld" "$floor_idle"
figure "idle cpu %, level 30 left alone, 1920x1080" "$level_idle_monitor" "$floor_idle"
figure "idle cpu %, level 30 paused (10 s)" "$paused_idle" "$floor_idle"
figure "resident memory in play, MiB" \
  "$(echo "$game_frames" | grep -oE 'resident [0-9.]+ MiB, of it anonymous [0-9.]+ MiB' | sed 's/, of it / (/; s/$/)/')" \
  "$(echo "$floor_memory" | awk '/VmRSS/ {r=$2} /RssAnon/ {a=$2} END {printf "resident %.1f MiB (anonymous %.1f MiB)", r/1024, a/1024}')"
figure "launch to home screen, s (median of 10)" "$game_start" "$floor_start (first frame)"
figure "launch, game / floor (median of the pairs)" "$start_ratio" ""
figure "frame work, ms (20 s, level 250 autoplay)" "$(echo "$game_frames" | grep '^frame ms:' | sed 's/frame ms: //')" \
  "$(echo "$floor_frames" | sed 's/frame ms: //')"
figure "frames over 16.7 ms of 1200" "$(echo "$game_frames" | grep -oE '[0-9]+ took longer than 16.7 ms' | awk '{print $1}')" ""
figure "key to visible change, ms" "$(echo "$game_key" | sed 's/key to screen ms: //')" "$(echo "$floor_key" | sed 's/key to screen ms: //')"
echo
echo "the game's start-up breakdown:"
echo "$game_marks"
echo "the game's slow frames:"
echo "$game_frames" | grep -E '^slow frame' || echo "none"
