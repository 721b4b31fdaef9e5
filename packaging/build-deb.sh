#!/usr/bin/env bash
# Turns the published program into a Debian package:
#
#   dotnet publish src/Frolicorb.Desktop -c Release -o dist/frolicorb
#   packaging/build-deb.sh dist/frolicorb [OUT]      # writes OUT/frolicorb_VERSION_amd64.deb (OUT defaults to dist)
#
# The program and its two native libraries go to /usr/lib/frolicorb with the level files beside them, and
# /usr/games/frolicorb starts it; the menu entry, the icons (painted by the program at every size), the AppStream
# metainfo, the manual page (written by the program from its flags' table) and the copyright and changelog files go
# where the desktop and dpkg look for them. Needs dpkg-deb and gzip; nothing of the machine it runs on goes in.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
dist="$(cd "${1:?usage: build-deb.sh PUBLISHED_FOLDER [OUT]}" && pwd)"
out="${2:-$(dirname "$dist")}"
program="$dist/Frolicorb.Desktop"
[ -x "$program" ] || { echo "build-deb: $program is not there; publish the program first" >&2; exit 1; }

app_id=io.github.frolicorb.Frolicorb
version="$("$program" --version | awk '{print $2}')"
changelog_version="$(head -1 "$here/changelog" | sed -E 's/^frolicorb \(([^)]+)\).*/\1/')"
if [ "$version" != "$changelog_version" ]; then
  echo "build-deb: the program is $version but packaging/changelog starts at $changelog_version; add its entry first" >&2
  exit 1
fi
metainfo_version="$(grep -oE '<release version="[^"]+"' "$here/$app_id.metainfo.xml" | head -1 | cut -d'"' -f2)"
if [ "$version" != "$metainfo_version" ]; then
  echo "build-deb: the program is $version but the metainfo's newest release is $metainfo_version; add its release first" >&2
  exit 1
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
root="$work/frolicorb"
lib="$root/usr/lib/frolicorb"
doc="$root/usr/share/doc/frolicorb"
mkdir -p "$lib" "$root/usr/games" "$root/usr/share/applications" "$root/usr/share/metainfo" \
  "$root/usr/share/man/man6" "$doc" "$root/usr/share/icons" "$root/DEBIAN"

# the program finds its level files and libraries beside itself, wherever it is started from
install -m 0755 "$program" "$lib/Frolicorb.Desktop"
install -m 0644 "$dist/libraylib.so" "$dist/libSkiaSharp.so" "$lib/"
cp -r "$dist/Assets" "$lib/"
# the painting library's own symbol table is of no use at run time; raylib's is read by the program (see the overrides)
strip --strip-unneeded "$lib/libSkiaSharp.so"
ln -s ../lib/frolicorb/Frolicorb.Desktop "$root/usr/games/frolicorb"

sed 's|^Exec=.*|Exec=frolicorb|' "$dist/frolicorb.desktop" > "$root/usr/share/applications/$app_id.desktop"
install -m 0644 "$here/$app_id.metainfo.xml" "$root/usr/share/metainfo/"
"$program" --write-icons "$root/usr/share/icons" >/dev/null
"$program" --write-man-page "$root/usr/share/man/man6/frolicorb.6"
gzip -9n "$root/usr/share/man/man6/frolicorb.6"
install -m 0644 "$here/copyright" "$doc/copyright"
gzip -9nc "$here/changelog" > "$doc/changelog.gz"
mkdir -p "$root/usr/share/lintian/overrides"
install -m 0644 "$here/lintian-overrides" "$root/usr/share/lintian/overrides/frolicorb"

find "$root" -type d -exec chmod 0755 {} +
find "$root/usr/share" "$lib/Assets" -type f -exec chmod 0644 {} +
installed_kib="$(du -sk --exclude=DEBIAN "$root" | cut -f1)"
cat > "$root/DEBIAN/control" <<CONTROL
Package: frolicorb
Version: $version
Architecture: amd64
Maintainer: The Frolicorb developers <maintainers@frolicorb.example>
Installed-Size: $installed_kib
Depends: libc6 (>= 2.34), libfontconfig1, libgl1, libx11-6, libxcursor1, libxi6, libxinerama1, libxrandr2
Recommends: libasound2
Section: games
Priority: optional
Homepage: https://frolicorb.example/
Description: level-based bubble shooter: aim, shoot, pop, drop
 Frolicorb is a bubble shooter of 300 levels. Fire coloured bubbles at the
 board hanging from the top: a group of three or more of one colour pops, and
 whatever no longer hangs from the top falls. A level is won when every baby
 riding on its bubbles is rescued, before the moves run out.
 .
 Element bubbles and their combinations, locks, ice, clouds, smoke, cannons,
 lanterns and boosters; a map of the levels with their stars. Every picture
 and sound is made by the game itself, and it needs no network.
CONTROL
(cd "$root" && find usr -type f -exec md5sum {} + | sort -k2) > "$root/DEBIAN/md5sums"
chmod 0644 "$root/DEBIAN/control" "$root/DEBIAN/md5sums"

mkdir -p "$out"
deb="$out/frolicorb_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "$deb"
