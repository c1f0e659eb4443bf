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
case "$here" in
  *$'\n'*|*$'\r'*|*$'\t'*)
    echo "The folder's name holds a line break or a tab, which a menu entry cannot name; move the game to another folder and run this again." >&2
    exit 1 ;;
esac

# The program's full path as one quoted argument of the desktop entry's Exec key: inside the quotes a backslash,
# double quote, backquote and dollar sign take a backslash; '%' is doubled (field codes); then, as for every string
# value, each backslash is written twice.
quote_exec() {
  local s="$1"
  s="${s//\\/\\\\}"; s="${s//\"/\\\"}"; s="${s//\`/\\\`}"; s="${s//\$/\\\$}"
  s="${s//%/%%}"
  s="${s//\\/\\\\}"
  printf '"%s"' "$s"
}
exec_value="$(quote_exec "$here/LittleWorlds")"

mkdir -p "$apps" "$icons/scalable/apps"
cp "$here/littleworlds.svg" "$icons/scalable/apps/littleworlds.svg"
if [ -f "$here/littleworlds.png" ]; then mkdir -p "$icons/256x256/apps"; cp "$here/littleworlds.png" "$icons/256x256/apps/littleworlds.png"; fi

# Written beside the entry and moved over it, so a failure never leaves an empty or half-written entry.
tmp="$(mktemp "$apps/.littleworlds.desktop.XXXXXX")"
trap 'rm -f "$tmp"' EXIT
while IFS= read -r line || [ -n "$line" ]; do
  case "$line" in
    Exec=*) printf 'Exec=%s\n' "$exec_value" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/littleworlds.desktop" > "$tmp"
chmod 644 "$tmp"
mv -f "$tmp" "$apps/littleworlds.desktop"
trap - EXIT
command -v update-desktop-database >/dev/null && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Little Worlds is in the application menu (Games). Start it from there, or run: \"$here/LittleWorlds\""
