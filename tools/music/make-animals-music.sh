#!/usr/bin/env bash
# Makes the animals world's music under assets/audio/worlds/animals/: music_animals.ogg (the scenes' loop, about
# 19 s, peak -10 dB so the voices sit on top), music_end.ogg (the end page's cheer, about 3 s) and
# music_dog_end.ogg (the dog's own end page).
#
#   tools/music/make-animals-music.sh            remake them when animals.py, tune.py or this script is newer
#   tools/music/make-animals-music.sh --force    remake them anyway
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out_dir="$repo/assets/audio/worlds/animals"
force=0
[[ "${1:-}" == "--force" ]] && force=1

# shellcheck source=../lib/require-tools.sh
. "$here/../lib/require-tools.sh"
require_tools make-animals-music "sudo apt-get install python3 sox libsox-fmt-all vorbis-tools" python3 sox soxi oggenc

work="$(mktemp -d "${TMPDIR:-/tmp}/make-animals-music.XXXXXX")"
trap 'rm -rf -- "$work"' EXIT
mkdir -p -- "$out_dir"

fresh() { [[ $force == 0 && "$1" -nt "$here/animals.py" && "$1" -nt "$here/tune.py" && "$1" -nt "${BASH_SOURCE[0]}" ]]; }

loop_out="$out_dir/music_animals.ogg"
if ! fresh "$loop_out"; then
    python3 "$here/animals.py" loop "$work/dry.wav"
    samples="$(soxi -s "$work/dry.wav")"
    loop_samples=$(( samples / 2 ))
    # The room runs over three copies and the middle one is kept, so the loop stays seamless (as the menu tune).
    sox -R -V1 "$work/dry.wav" -c 1 -e floating-point -b 32 "$work/room.wav" \
        repeat 2 reverb 30 60 40 100 6 -4 lowpass 7500 trim "${samples}s" "${samples}s"
    # 22.05 kHz is plenty for marimba and bass under the voices, and halves the decoding when a scene loads.
    sox -R -V1 "$work/room.wav" -b 16 "$work/music.wav" norm -10 rate 22050
    oggenc -Q -q 3 --serial 1101 -t "Little Worlds animals" -c "LOOPSTART=0" -c "LOOPLENGTH=$loop_samples" \
        -o "$work/music.ogg" "$work/music.wav"
    mv -f -- "$work/music.ogg" "$loop_out"
fi

# cheer NAME SERIAL: one of the short end tunes.
cheer() {
    local out="$out_dir/music_$1.ogg"
    if fresh "$out"; then return; fi
    python3 "$here/animals.py" "${1%_end}" "$work/end.wav"
    sox -R -V1 "$work/end.wav" -b 16 "$work/end2.wav" norm -6 reverb 30 60 40 100 6 -4 fade q 0 3.2 0.4
    oggenc -Q -q 3 --serial "$2" -t "Little Worlds animals $1" -o "$work/end.ogg" "$work/end2.wav"
    mv -f -- "$work/end.ogg" "$out"
}
cheer end 1102
cheer dog_end 1103

for f in "$loop_out" "$out_dir/music_end.ogg" "$out_dir/music_dog_end.ogg"; do
    printf 'make-animals-music: %s %.2f s\n' "${f#"$repo"/assets/audio/}" "$(soxi -D "$f")"
done
