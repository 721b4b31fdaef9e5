#!/bin/sh
# Adds Frolicorb to the desktop's menus for the current user: a menu entry and the icons, painted by the program
# itself, go under ~/.local/share (or $XDG_DATA_HOME); the program stays in this folder.
#   ./install.sh              install, or refresh after the folder has moved
#   ./install.sh --uninstall  take the menu entry and the icons away again (the saves stay)
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/frolicorb.desktop"
icons="$data/icons"

if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$entry"
  for icon in "$icons"/hicolor/*/apps/frolicorb.png; do [ -e "$icon" ] && rm -f "$icon"; done
  echo "Frolicorb is no longer in the menus; its saves are kept in $data/frolicorb."
  exit 0
fi
if [ $# -gt 0 ]; then
  echo "usage: $0 [--uninstall]" >&2
  exit 2
fi

"$here/Frolicorb.Desktop" --write-icons "$icons" >/dev/null
mkdir -p "$data/applications"
# the entry names the program by its full path, in quotes; a menu entry cannot name every path
case "$here" in
  *[\"\`\$\\]*)
    echo "install.sh: this folder's path holds a quote, backquote, dollar or backslash, which a menu entry cannot name; move the folder and run it again." >&2
    exit 1 ;;
esac
program=$(printf '%s' "$here/Frolicorb.Desktop" | sed 's/%/%%/g; s/[&|]/\\&/g')
sed "s|@PROGRAM@|$program|" "$here/frolicorb.desktop" > "$entry.tmp"
mv "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons/hicolor" 2>/dev/null || true
echo "Frolicorb is in the menus (entry $entry); it runs from $here."
