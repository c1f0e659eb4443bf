#!/usr/bin/env bash
# Makes the Cars world's effects as assets/audio/worlds/cars/<name>.ogg (see cars.py for the names).
#
#   tools/sfx/make-cars-sfx.sh            all of them
#   tools/sfx/make-cars-sfx.sh horn ding  just those
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out_dir="$repo/assets/audio/worlds/cars"

# shellcheck source=../lib/require-tools.sh
. "$here/../lib/require-tools.sh"
require_tools make-cars-sfx "sudo apt-get install python3 sox libsox-fmt-all vorbis-tools" python3 sox soxi oggenc

names=("$@")
if ((${#names[@]} == 0)); then mapfile -t names < <(python3 "$here/cars.py" --list); fi

work="$(mktemp -d "${TMPDIR:-/tmp}/make-cars-sfx.XXXXXX")"
trap 'rm -rf -- "$work"' EXIT
mkdir -p -- "$out_dir"

for n in "${names[@]}"; do
    out="$out_dir/$n.ogg"
    python3 "$here/cars.py" "$n" "$work/raw.wav"
    # Effects stay under the voices; the engine's hum is the quietest, as it plays for long.
    peak=-7; [[ $n == engine ]] && peak=-14
    sox -R -V1 "$work/raw.wav" -b 16 "$work/fx.wav" lowpass 8000 norm "$peak" fade q 0 -0 0.01
    serial=$(( $(printf 'cars/%s' "$n" | cksum | cut -d' ' -f1) % 2147483647 ))
    oggenc -Q -q 4 --serial "$serial" -t "$n" -o "$work/fx.ogg" "$work/fx.wav"
    mv -f -- "$work/fx.ogg" "$out"
    printf '%-24s %5.2f s\n' "worlds/cars/$n" "$(soxi -D "$out")"
done
