#!/usr/bin/env bash
# Loudness of the game's clips, per kind, against the targets the game is mixed to.
#
#   tools/loudness/loudness.sh            measure every OGG under assets/audio and rewrite assets/audio/loudness.tsv
#   tools/loudness/loudness.sh --level [DIR...]
#                                         first bring every clip outside its kind's band to its target, then measure;
#                                         DIRs under assets/audio (default: the bundled clips, shell and worlds; a
#                                         language pack such as fa is levelled by naming it)
#   tools/loudness/loudness.sh --check    measure and compare with the committed table (no writing); fails on a change
#
# Loudness is the RMS level (dB below full scale) of the clip mixed to mono, K-weighted as integrated loudness
# is (a 60 Hz high-pass and a +4 dB shelf above 1.5 kHz) and with the silence at both ends left out: close to
# LUFS for clips this short. Kinds by file name: voice_* voices, music_* music, anything else an effect.
# Targets (dB): voices -18 (band ±1.5), music -24 (band ±1.5: 6 dB under the voices), effects -21 (band ±3: no
# effect louder than a voice). A clip is levelled with sox's gain and its limiter (no clipping), and encoded
# again with oggenc at quality 4 with a serial from its name, so the same input gives the same bytes.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
table="$repo/assets/audio/loudness.tsv"
for tool in sox oggenc vorbiscomment sha256sum; do
    command -v "$tool" >/dev/null 2>&1 || { echo "loudness: missing $tool; install with: sudo apt-get install sox libsox-fmt-all vorbis-tools" >&2; exit 1; }
done

mode="${1:-measure}"

kind_of() {
    local f; f="$(basename -- "$1")"
    case "$f" in voice_*) echo voice ;; music_*) echo music ;; *) echo effect ;; esac
}
target_of() { case "$1" in voice) echo "-18 1.5" ;; music) echo "-24 1.5" ;; *) echo "-21 3" ;; esac; }

loudness() {
    sox -V1 "$1" -n remix - highpass 60 treble 4 1500 silence 1 0.01 -45d reverse silence 1 0.01 -45d reverse stats 2>&1 \
        | awk '/^RMS lev dB/ { print $4 }'
}
peak() { sox -V1 "$1" -n stats 2>&1 | awk '/^Pk lev dB/ { print $4 }'; }

mapfile -d '' -t files < <(find "$repo/assets/audio" -name '*.ogg' -print0 | sort -z)

if [[ "$mode" == --level ]]; then
    shift
    dirs=("$@"); ((${#dirs[@]})) || dirs=(shell worlds)
    mapfile -d '' -t level < <(for d in "${dirs[@]}"; do find "$repo/assets/audio/$d" -name '*.ogg' -print0; done | sort -z)
    work="$(mktemp -d)"; trap 'rm -rf "$work"' EXIT
    for f in "${level[@]}"; do
        kind="$(kind_of "$f")"; read -r target band <<<"$(target_of "$kind")"
        level="$(loudness "$f")"
        gain="$(awk -v t="$target" -v l="$level" -v b="$band" 'BEGIN { d = t - l; if (d < 0) d = -d; if (d <= b * 0.8) print ""; else printf "%.2f", t - l }')"
        [[ -z "$gain" ]] && continue
        name="${f#"$repo/assets/audio/"}"
        rate="$(soxi -r "$f")"; channels="$(soxi -c "$f")"
        sox -V1 -R "$f" -b 16 "$work/level.wav" gain -l "$gain"
        serial=$(( $(printf '%s' "${name%.ogg}" | cksum | cut -d' ' -f1) % 2147483647 ))
        oggenc -Q -q 4 --serial "$serial" -o "$work/level.ogg" "$work/level.wav"
        vorbiscomment -R -l "$f" >"$work/tags"                       # the clip's own tags (a voice's title is its text)
        vorbiscomment -R -w -c "$work/tags" "$work/level.ogg"
        mv "$work/level.ogg" "$f"
        printf 'levelled %-48s %7s dB by %6s dB (%s Hz, %s ch)\n' "$name" "$level" "$gain" "$rate" "$channels"
    done
fi

out="$(mktemp)"
{
    echo "# Loudness of every clip (tools/loudness/loudness.sh): clip, kind, loudness dB, peak dB, sha256 (first 16)"
    for f in "${files[@]}"; do
        name="${f#"$repo/assets/audio/"}"
        printf '%s\t%s\t%s\t%s\t%s\n' "${name%.ogg}" "$(kind_of "$f")" "$(loudness "$f")" "$(peak "$f")" "$(sha256sum "$f" | cut -c1-16)"
    done
} >"$out"

if [[ "$mode" == --check ]]; then
    if diff -u "$table" "$out"; then echo "loudness: the table is up to date"; rm -f "$out"; exit 0; fi
    rm -f "$out"; echo "loudness: the table differs; run tools/loudness/loudness.sh" >&2; exit 1
fi
mv "$out" "$table"
echo "loudness: ${#files[@]} clips measured into ${table#"$repo/"}"
