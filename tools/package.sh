#!/usr/bin/env bash
# Builds the release folders of the game, one a platform, each self-contained (no .NET needed on the machine) with
# its code compiled ahead of time and the assets beside it:
#   artifacts/package/linux-x64   artifacts/package/win-x64   artifacts/package/osx-x64   artifacts/package/osx-arm64
# and, for parents: linux-x64 also as littleworlds_VERSION_amd64.deb (dpkg-deb), win-x64 also as
# LittleWorlds-win-x64.zip (the game at its top), each osx folder also as osx-*/Little Worlds.app.
# Usage: tools/package.sh [--out DIR] [--build-dir DIR] [RID ...]   (default: all four)
#   --build-dir DIR  keep the build's intermediate files there instead of the projects' bin/ and obj/ folders
# A platform whose runtime pack cannot be restored is reported and skipped; the others are still built.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/artifacts/package"
rids=()
build=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out="$(mkdir -p "$2" && cd "$2" && pwd)"; shift 2 ;;
    --out=*) d="${1#--out=}"; out="$(mkdir -p "$d" && cd "$d" && pwd)"; shift ;;
    --build-dir) build=(--artifacts-path "$2"); shift 2 ;;
    -h|--help) sed -n '2,8p' "$0"; exit 0 ;;
    *) rids+=("$1"); shift ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# The version parents see: 1.<the build's version number>.
version="${LITTLEWORLDS_VERSION:-1.$(grep -oP 'public float Version = \K[0-9]+' "$root/src/Game/shell/GameSettings.cs")}"
failed=()
for rid in "${rids[@]}"; do
  profile="$root/src/Desktop/Properties/PublishProfiles/$rid.pubxml"
  if [ ! -f "$profile" ]; then echo "$rid: no publish profile ($profile)" >&2; failed+=("$rid"); continue; fi
  dir="$out/$rid"
  rm -rf "$dir"
  echo "== $rid -> $dir"
  if ! dotnet publish "$root/src/Desktop/Desktop.csproj" -p:PublishProfile="$rid" -p:PublishDir="$dir/" "${build[@]}" -nologo -v quiet; then
    echo "$rid: publish failed (is its runtime pack, Microsoft.NETCore.App.Runtime.$rid, available from the NuGet source?)" >&2
    failed+=("$rid")
    continue
  fi
  # Debugging symbols (the native libraries' among them) and the runtime's debugger and crash-dump helpers are of
  # no use to the player.
  find "$dir" -name '*.pdb' -delete
  rm -f "$dir"/libmscordaccore.* "$dir"/libmscordbi.* "$dir"/mscordaccore*.dll "$dir"/mscordbi.dll "$dir"/createdump "$dir"/createdump.exe
  cp "$root/tools/package/README.txt" "$dir/README.txt"
  case "$rid" in
    linux-*)
      cp "$root/assets/svg/shell/logo.svg" "$dir/littleworlds.svg"
      if command -v rsvg-convert >/dev/null; then
        rsvg-convert -w 256 -h 256 --keep-aspect-ratio "$root/assets/svg/shell/logo.svg" -o "$dir/littleworlds.png"
      fi
      cp "$root/tools/package/littleworlds.desktop" "$dir/littleworlds.desktop"
      install -m 755 "$root/tools/package/install-linux.sh" "$dir/install.sh"
      chmod 755 "$dir/LittleWorlds"
      if command -v dpkg-deb >/dev/null; then
        echo "$rid: $(bash "$root/tools/package/make-deb.sh" "$dir" "$out" "$version")"
      else
        echo "$rid: no dpkg-deb here, so no .deb" >&2
      fi
      ;;
    osx-*)
      chmod 755 "$dir/LittleWorlds"
      if command -v rsvg-convert >/dev/null; then
        echo "$rid: $(bash "$root/tools/package/make-app.sh" "$dir" "$dir" "$version")"
      else
        echo "$rid: no rsvg-convert here (librsvg2-bin) for the icon, so no app bundle" >&2
      fi
      ;;
    win-*)
      zip="$out/LittleWorlds-$rid.zip"
      rm -f "$zip"
      (cd "$dir" && python3 -c 'import os, sys, zipfile
with zipfile.ZipFile(sys.argv[1], "w", zipfile.ZIP_DEFLATED) as z:
    for base, dirs, files in os.walk("."):
        dirs.sort()
        for f in sorted(files):
            p = os.path.join(base, f)[2:]
            z.write(p, p)' "$zip")
      echo "$rid: $zip ($(du -h "$zip" | cut -f1))"
      ;;
  esac
  echo "$rid: $(du -sh "$dir" | cut -f1)"
done

if [ ${#failed[@]} -gt 0 ]; then
  echo "Not built: ${failed[*]}" >&2
  exit 1
fi
echo "Built: ${rids[*]} in $out"
