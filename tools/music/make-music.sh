#!/usr/bin/env bash
# Makes the menu tune, assets/audio/shell/music_home.ogg: a soft, seamless loop (about 19 s) that sits
# under the voices (peak about -10 dB).
#
#   tools/music/make-music.sh            remake it when tune.py or this script is newer than the clip
#   tools/music/make-music.sh --force    remake it anyway
#   tools/music/make-music.sh --out DIR  write under DIR instead of assets/audio
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out_root="$repo/assets/audio"
force=0
PEAK_DB=-10
OGG_QUALITY=3

while (($#)); do
    case "$1" in
        --force) force=1 ;;
        --out) shift; out_root="${1:-}" ;;
        --out=*) out_root="${1#--out=}" ;;
        -h|--help) sed -n '2,/^set -e/p' "${BASH_SOURCE[0]}" | sed '$d; s/^# \{0,1\}//'; exit 0 ;;
        *) echo "make-music: unknown argument '$1'" >&2; exit 2 ;;
    esac
    shift
done

# shellcheck source=../lib/require-tools.sh
. "$here/../lib/require-tools.sh"
require_tools make-music "sudo apt-get install python3 sox libsox-fmt-all vorbis-tools" python3 sox soxi oggenc

out="$out_root/shell/music_home.ogg"
if [[ $force == 0 && "$out" -nt "$here/tune.py" && "$out" -nt "${BASH_SOURCE[0]}" ]]; then
    echo "make-music: shell/music_home is up to date (--force to remake it)"
    exit 0
fi

work="$(mktemp -d "${TMPDIR:-/tmp}/make-music.XXXXXX")"
trap 'rm -rf -- "$work"' EXIT

python3 "$here/tune.py" "$work/dry.wav"
samples="$(soxi -s "$work/dry.wav")"

# A small warm room. The reverb runs over three copies of the loop and the middle copy is kept, so the room's
# tail from the loop's end is already in its start and the loop stays seamless. No fades: it must loop.
sox -R -V1 "$work/dry.wav" -c 1 -e floating-point -b 32 "$work/room.wav" \
    repeat 2 reverb 35 60 45 100 8 -4 lowpass 7500 trim "${samples}s" "${samples}s"
sox -R -V1 "$work/room.wav" -b 16 "$work/music.wav" norm "$PEAK_DB"

mkdir -p -- "$(dirname -- "$out")"
oggenc -Q -q "$OGG_QUALITY" --serial 1001 -t "Little Worlds home" \
    -c "LOOPSTART=0" -c "LOOPLENGTH=$samples" -o "$work/music.ogg" "$work/music.wav"
mv -f -- "$work/music.ogg" "$out"

len="$(soxi -D "$out")"
size=$(( ($(stat -c %s "$out") + 512) / 1024 ))
printf 'make-music: shell/music_home %.2f s %d KB (loop of %s samples)\n' "$len" "$size" "$samples"
