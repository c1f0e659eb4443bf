#!/usr/bin/env bash
# Makes the animals world's effects as assets/audio/worlds/animals/sfx_<name>.ogg (see animals.py and animals2.py for the lists),
# below the voices (peak -8 dB).
#
#   tools/sfx/make-animals-sfx.sh            the effects older than animals.py or this script
#   tools/sfx/make-animals-sfx.sh --force    all of them
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out_dir="$repo/assets/audio/worlds/animals"
force=0
[[ "${1:-}" == "--force" ]] && force=1

# shellcheck source=../lib/require-tools.sh
. "$here/../lib/require-tools.sh"
require_tools make-animals-sfx "sudo apt-get install python3 sox libsox-fmt-all vorbis-tools" python3 sox soxi oggenc

work="$(mktemp -d "${TMPDIR:-/tmp}/make-animals-sfx.XXXXXX")"
trap 'rm -rf -- "$work"' EXIT
mkdir -p -- "$out_dir"

# animals.py and animals2.py (the tap-sequence games' effects) each list their own.
for gen in "$here/animals.py" "$here/animals2.py"; do
while read -r n; do
    out="$out_dir/sfx_$n.ogg"
    if [[ $force == 0 && "$out" -nt "$gen" && "$out" -nt "${BASH_SOURCE[0]}" ]]; then continue; fi
    python3 "$gen" "$n" "$work/raw.wav"
    sox -R -V1 "$work/raw.wav" -b 16 "$work/fx.wav" lowpass 9000 norm -8 fade q 0.005 -0 0.02
    serial=$(( $(printf 'animals/%s' "$n" | cksum | cut -d' ' -f1) % 2147483647 ))
    oggenc -Q -q 4 --serial "$serial" -t "$n" -o "$work/fx.ogg" "$work/fx.wav"
    mv -f -- "$work/fx.ogg" "$out"
    printf '%-24s %5.2f s\n' "worlds/animals/sfx_$n" "$(soxi -D "$out")"
done < <(python3 "$gen" --list)
done
