#!/usr/bin/env bash
# Makes the Debian package from a published folder:
#   dotnet publish -c Release -r linux-x64 src/Solitaire.Desktop -o DIR
#   packaging/build-deb.sh DIR [OUTPUT.deb]
# The program and its native libraries go under /usr/lib/solitaire, with `solitaire` on the PATH, the
# desktop entry, the icons at the hicolor sizes (drawn by the program itself) and the AppStream metainfo
# beside. The player's data stays in their own data folder, which removing the package leaves alone.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
# The desktop entry is named by the app id the window gives the desktop; the metainfo and the icons follow it.
app_id=$(basename "$here"/*.desktop .desktop)
version=$(sed -n 's/.*<release version="\([^"]*\)".*/\1/p' "$here/$app_id.metainfo.xml" | head -1)
published=${1:?usage: packaging/build-deb.sh PUBLISHED_DIR [OUTPUT.deb]}
out=${2:-solitaire_${version}_amd64.deb}
[ -x "$published/solitaire" ] || { echo "no program at $published/solitaire" >&2; exit 1; }

root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT
chmod 755 "$root"
install -d "$root/DEBIAN" "$root/usr/lib/solitaire/Fonts" "$root/usr/bin" "$root/usr/share/applications" \
  "$root/usr/share/metainfo" "$root/usr/share/icons/hicolor" "$root/usr/share/doc/solitaire"
install -m 755 "$published/solitaire" "$published"/lib*.so "$root/usr/lib/solitaire/"
install -m 644 "$published/Fonts/OFL.txt" "$root/usr/lib/solitaire/Fonts/"
ln -s ../lib/solitaire/solitaire "$root/usr/bin/solitaire"
install -m 644 "$here/$app_id.desktop" "$root/usr/share/applications/"
install -m 644 "$here/$app_id.metainfo.xml" "$root/usr/share/metainfo/"
install -m 644 "$here/copyright" "$root/usr/share/doc/solitaire/"
"$published/solitaire" --icons "$root/usr/share/icons/hicolor"

# The native libraries are opened at run time, out of dpkg-shlibdeps' sight, so what they open is named here:
# SDL3's X11 libraries and the TLS library of the game's HTTP client; Wayland, sound and ffmpeg (the promo
# tile's video) are used when present, and speech-dispatcher reads the cards aloud when the player asks for it.
cat >"$root/DEBIAN/control" <<CONTROL
Package: solitaire
Version: $version
Architecture: amd64
Maintainer: The Solitaire developers <solitaire@example.org>
Installed-Size: $(du -sk "$root/usr" | cut -f1)
Depends: libc6 (>= 2.34), libx11-6, libxext6, libxcursor1, libxi6, libxrandr2, libxfixes3, libxss1, libssl3
Recommends: libwayland-client0, libwayland-cursor0, libxkbcommon0, libdecor-0-0, libpulse0 | libpipewire-0.3-0 | libasound2, ffmpeg
Suggests: speech-dispatcher
Section: games
Priority: optional
Description: Klondike solitaire in a portrait window
 Deal a new table and build the four suits from ace to king, dragging or
 tapping cards, with undo, hints, an automatic finish, a saved game,
 statistics and a daily challenge calendar, in English or Chinese.
CONTROL
dpkg-deb --root-owner-group --build "$root" "$out" >/dev/null
echo "$out"
