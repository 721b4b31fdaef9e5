#!/usr/bin/env bash
# The screenshots the AppStream metainfo names, taken by the game itself at release time and kept in
# packaging/screenshots (the project's page serves them at the addresses the metainfo gives):
#
#   DISPLAY=:NN packaging/take-screenshots.sh PUBLISHED_FOLDER
#
# Each is a fresh player's game at 720x1200 (its saves in a scratch folder, never the player's).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
program="$(cd "${1:?usage: take-screenshots.sh PUBLISHED_FOLDER}" && pwd)/Frolicorb.Desktop"
: "${DISPLAY:?set DISPLAY to the X display to take them on}"
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT
export XDG_DATA_HOME="$scratch/data" XDG_STATE_HOME="$scratch/state" XDG_PICTURES_DIR="$scratch/pictures"

take() { # name, then the program's arguments
  local name=$1; shift
  rm -rf "$scratch/data" "$scratch/state"
  "$program" --window 720x1200 --no-sound "$@" --screenshot "$here/screenshots/$name.png" >"$scratch/$name.log" 2>&1 \
    || { cat "$scratch/$name.log"; echo "take-screenshots: $name failed" >&2; exit 1; }
  echo "$here/screenshots/$name.png"
}
mkdir -p "$here/screenshots"
take home --scene home --frames 240
take map --scene map --frames 120
take level-1 --level 1 --frames 420
take level-210 --level 210 --autoplay --seed 3 --frames 1500
