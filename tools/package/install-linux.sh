#!/usr/bin/env bash
# Adds Little Worlds to this user's application menu, started from this folder (run it again after moving the folder).
# Nothing is installed for other users and no administrator rights are needed. Remove with: ./install.sh --remove
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor"
if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/littleworlds.desktop" "$icons/scalable/apps/littleworlds.svg" "$icons/256x256/apps/littleworlds.png"
  echo "Removed Little Worlds from the application menu (the game's folder and progress are left as they are)."
  exit 0
fi
mkdir -p "$apps" "$icons/scalable/apps"
cp "$here/littleworlds.svg" "$icons/scalable/apps/littleworlds.svg"
if [ -f "$here/littleworlds.png" ]; then mkdir -p "$icons/256x256/apps"; cp "$here/littleworlds.png" "$icons/256x256/apps/littleworlds.png"; fi
# The menu entry names this folder's program by its full path, quoted for the desktop entry format.
exec_path="$(printf '%s' "$here/LittleWorlds" | sed 's/[\\"`$]/\\&/g')"
sed "s|^Exec=.*|Exec=\"$exec_path\"|" "$here/littleworlds.desktop" > "$apps/littleworlds.desktop"
chmod 644 "$apps/littleworlds.desktop"
command -v update-desktop-database >/dev/null && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Little Worlds is in the application menu (Games). Start it from there, or run: \"$here/LittleWorlds\""
