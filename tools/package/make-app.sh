#!/usr/bin/env bash
# Turns an osx release folder into "Little Worlds.app", the bundle Mac users double-click:
#   Contents/Info.plist, Contents/MacOS/ (the program and its libraries), Contents/Resources/ (assets, the .icns icon)
# Usage: tools/package/make-app.sh FOLDER OUT_DIR VERSION   (writes OUT_DIR/Little Worlds.app)
set -euo pipefail
src="$(cd "$1" && pwd)"; out="$(mkdir -p "$2" && cd "$2" && pwd)"; version="$3"
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
app="$out/Little Worlds.app"
rm -rf "$app"
mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
# The program and its libraries; the pictures and sounds go to Resources, where the game looks for them.
(cd "$src" && find . -mindepth 1 -maxdepth 1 ! -name assets ! -name README.txt -exec cp -a {} "$app/Contents/MacOS/" \;)
cp -a "$src/assets" "$app/Contents/Resources/assets"
[ -f "$src/README.txt" ] && cp "$src/README.txt" "$app/Contents/Resources/README.txt"
chmod 755 "$app/Contents/MacOS/LittleWorlds"
python3 "$here/make_icns.py" "$here/../../assets/svg/shell/logo.svg" "$app/Contents/Resources/littleworlds.icns"

cat > "$app/Contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleDevelopmentRegion</key><string>en</string>
  <key>CFBundleDisplayName</key><string>Little Worlds</string>
  <key>CFBundleName</key><string>Little Worlds</string>
  <key>CFBundleExecutable</key><string>LittleWorlds</string>
  <key>CFBundleIdentifier</key><string>com.littleworlds.kids</string>
  <key>CFBundleIconFile</key><string>littleworlds.icns</string>
  <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.kids-games</string>
  <key>NSHighResolutionCapable</key><true/>
  <key>NSSupportsAutomaticGraphicsSwitching</key><true/>
</dict>
</plist>
PLIST
echo "$app"
