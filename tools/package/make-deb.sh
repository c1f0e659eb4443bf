#!/usr/bin/env bash
# Makes a Debian package of the linux-x64 release folder with dpkg-deb alone:
#   /opt/littleworlds/        the folder as it is
#   /usr/games/littleworlds   starts it (Debian's place for games), with /usr/bin/littleworlds linked to it
#   /usr/share/applications/littleworlds.desktop, /usr/share/icons/hicolor/.../littleworlds.{svg,png}
#   /usr/share/doc/littleworlds/copyright
# Usage: tools/package/make-deb.sh FOLDER OUT_DIR VERSION   (writes OUT_DIR/littleworlds_VERSION_amd64.deb)
set -euo pipefail
src="$(cd "$1" && pwd)"; out="$(mkdir -p "$2" && cd "$2" && pwd)"; version="$3"
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
command -v dpkg-deb >/dev/null || { echo "make-deb: dpkg-deb is missing (Debian's dpkg package)" >&2; exit 1; }

stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
root="$stage/root"
mkdir -p "$root/opt/littleworlds" "$root/usr/bin" "$root/usr/games" "$root/usr/share/applications" \
         "$root/usr/share/icons/hicolor/scalable/apps" "$root/usr/share/doc/littleworlds" "$root/DEBIAN"
cp -a "$src/." "$root/opt/littleworlds/"
# The menu entry and the per-user installer belong to the plain folder; the package installs its own entry.
rm -f "$root/opt/littleworlds/install.sh" "$root/opt/littleworlds/littleworlds.desktop"

cat > "$root/usr/games/littleworlds" <<'SH'
#!/bin/sh
exec /opt/littleworlds/LittleWorlds "$@"
SH
ln -s ../games/littleworlds "$root/usr/bin/littleworlds"
sed -e 's|^Exec=.*|Exec=littleworlds|' "$here/littleworlds.desktop" > "$root/usr/share/applications/littleworlds.desktop"
cp "$src/littleworlds.svg" "$root/usr/share/icons/hicolor/scalable/apps/littleworlds.svg"
printf 'littleworlds (%s) unstable; urgency=low\n\n  * Release %s.\n\n -- Little Worlds developers <games@littleworlds.invalid>  Fri, 01 Jan 2027 00:00:00 +0000\n' \
  "$version" "$version" | gzip -9n > "$root/usr/share/doc/littleworlds/changelog.gz"
cat > "$root/usr/share/doc/littleworlds/copyright" <<'TXT'
Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/
Upstream-Name: Little Worlds

Files: *
Copyright: The Little Worlds developers
License: proprietary
 The game and its art, voices and music are the Little Worlds developers'. Bundled libraries keep their own
 licences: the .NET runtime (MIT), Raylib (zlib), SkiaSharp and HarfBuzzSharp (MIT), SQLite (public domain),
 Aether.Physics2D (MIT), Noto Sans fonts (SIL Open Font License 1.1).
TXT

# Every file owned by root and readable by all; programs and folders executable.
find "$root" -type d -exec chmod 755 {} +
find "$root" -type f -exec chmod 644 {} +
rm -f "$root/opt/littleworlds/littleworlds.png" "$root/opt/littleworlds/littleworlds.svg"
chmod 755 "$root/usr/games/littleworlds" "$root/opt/littleworlds/LittleWorlds"
find "$root/opt/littleworlds" -name '*.so' -exec chmod 644 {} +

size="$(du -sk --exclude=DEBIAN "$root" | cut -f1)"
cat > "$root/DEBIAN/control" <<CTL
Package: littleworlds
Version: $version
Architecture: amd64
Maintainer: Little Worlds developers <games@littleworlds.invalid>
Installed-Size: $size
Depends: libc6 (>= 2.35), libstdc++6, libgcc-s1, libgl1, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1, libxext6, libxrender1, libxkbcommon0, libasound2 | libasound2t64, libfontconfig1
Section: games
Priority: optional
Homepage: https://littleworlds.invalid/
Description: voice-led mini-games for children aged 2 to 6
 Little Worlds is a collection of short, voice-led educational mini-games for
 young children: a home globe turns between six worlds (animals, jobs,
 seasons, fruits, cars and a forest clinic) where the child drags and taps
 while recorded voices lead and praise.
CTL
# Removal leaves only the user's own data (progress, settings, cache in the home folder).
cat > "$root/DEBIAN/postrm" <<'SH'
#!/bin/sh
set -e
if [ "$1" = "remove" ] || [ "$1" = "purge" ]; then
  rm -rf /opt/littleworlds
fi
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q /usr/share/applications || true; fi
exit 0
SH
chmod 755 "$root/DEBIAN/postrm"

deb="$out/littleworlds_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "$deb"
