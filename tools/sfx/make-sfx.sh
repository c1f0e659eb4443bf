#!/usr/bin/env bash
# Makes the soft interface effects as assets/audio/shell/<name>.ogg: click, pop, star, whoosh, boing.
#
#   tools/sfx/make-sfx.sh                 the effects that are older than sfx.py or this script
#   tools/sfx/make-sfx.sh --force         all of them
#   tools/sfx/make-sfx.sh pop star        just those
#   tools/sfx/make-sfx.sh --out DIR       write under DIR instead of assets/audio
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out_root="$repo/assets/audio"
force=0
names=()
OGG_QUALITY=4

# Peak level per effect (dB): effects stay below the voices (-3 dB); the button click is the quietest.
peak_for() {
    case "$1" in
        click) echo -9 ;;
        whoosh) echo -8 ;;
        *) echo -6 ;;
    esac
}

# Low-pass corner per effect (Hz): the noise of the whoosh is kept dark and airy.
lowpass_for() {
    case "$1" in
        whoosh) echo 3500 ;;
        *) echo 9000 ;;
    esac
}

while (($#)); do
    case "$1" in
        --force) force=1 ;;
        --out) shift; out_root="${1:-}" ;;
        --out=*) out_root="${1#--out=}" ;;
        -h|--help) sed -n '2,/^set -e/p' "${BASH_SOURCE[0]}" | sed '$d; s/^# \{0,1\}//'; exit 0 ;;
        -*) echo "make-sfx: unknown option '$1'" >&2; exit 2 ;;
        *) names+=("$1") ;;
    esac
    shift
done

# shellcheck source=../lib/require-tools.sh
. "$here/../lib/require-tools.sh"
require_tools make-sfx "sudo apt-get install python3 sox libsox-fmt-all vorbis-tools" python3 sox soxi oggenc

mapfile -t known < <(python3 "$here/sfx.py" --list)
if ((${#names[@]} == 0)); then names=("${known[@]}")
else
    force=1
    for n in "${names[@]}"; do
        if [[ " ${known[*]} " != *" $n "* ]]; then
            echo "make-sfx: unknown effect '$n' (known: ${known[*]})" >&2; exit 2
        fi
    done
fi

work="$(mktemp -d "${TMPDIR:-/tmp}/make-sfx.XXXXXX")"
trap 'rm -rf -- "$work"' EXIT
mkdir -p -- "$out_root/shell"

for n in "${names[@]}"; do
    out="$out_root/shell/$n.ogg"
    if [[ $force == 0 && "$out" -nt "$here/sfx.py" && "$out" -nt "${BASH_SOURCE[0]}" ]]; then continue; fi
    python3 "$here/sfx.py" "$n" "$work/raw.wav"
    # Round off the top a little, set the level, and fade the last few milliseconds to silence.
    sox -R -V1 "$work/raw.wav" -b 16 "$work/fx.wav" lowpass "$(lowpass_for "$n")" norm "$(peak_for "$n")" fade q 0 -0 0.01
    serial=$(( $(printf 'shell/%s' "$n" | cksum | cut -d' ' -f1) % 2147483647 ))
    oggenc -Q -q "$OGG_QUALITY" --serial "$serial" -t "$n" -o "$work/fx.ogg" "$work/fx.wav"
    mv -f -- "$work/fx.ogg" "$out"
    printf '%-14s %5.2f s %3d KB\n' "shell/$n" "$(soxi -D "$out")" $(( ($(stat -c %s "$out") + 512) / 1024 ))
done
