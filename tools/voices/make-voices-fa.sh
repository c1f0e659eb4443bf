#!/usr/bin/env bash
# Makes the Persian voice pack from tools/voices/phrases/fa/*.txt (<phrase id>|<text> per line) as
# assets/audio/fa/<phrase id>.ogg, spoken by espeak-ng's Persian voice and shaped to sound warmer.
#
#   tools/voices/make-voices-fa.sh                       every phrase (always remade: the same input gives the same bytes)
#   tools/voices/make-voices-fa.sh shell/voice_welcome   the phrases named
#
# Options: --out DIR (pack folder instead of assets/audio/fa; not levelled then).
# Each clip is cut to its speech and levelled like the English ones, and sped up (at most by MAX_SPEEDUP) where it
# would last much longer than the English clip of the same id: the games' timings were made for the English voice.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
phrase_dir="$here/phrases/fa"
en_root="$repo/assets/audio"
out_root="$repo/assets/audio/fa"
only=()

# The voice: espeak-ng's Persian with a female variant, a little slower and higher than its default.
VOICE="fa+f3"
RATE=140
PITCH=62
# Shaping: soften espeak's buzz (low-pass, less treble), a touch of warmth in the low mids, a small room.
EQ=(highpass 80 lowpass 6500 equalizer 350 1.2q 2.5 treble -3 3500)
REVERB=(reverb 18 60 25 0 0 -10)
KEEP_BEFORE=0.025
KEEP_AFTER=0.09
# A clip may last up to LONGER_BY times its English clip (plus SLACK seconds) before it is sped up.
LONGER_BY=1.1
SLACK=0.2
MAX_SPEEDUP=1.45

usage() { sed -n '2,/^set -e/p' "${BASH_SOURCE[0]}" | sed '$d; s/^# \{0,1\}//'; }

while (($#)); do
    case "$1" in
        --out) shift; out_root="${1:-}" ;;
        --out=*) out_root="${1#--out=}" ;;
        -h|--help) usage; exit 0 ;;
        -*) echo "make-voices-fa: unknown option '$1'" >&2; usage >&2; exit 2 ;;
        *) only+=("$1") ;;
    esac
    shift
done

install_hint="sudo apt-get install espeak-ng sox libsox-fmt-all vorbis-tools"
# shellcheck source=../lib/require-tools.sh
. "$here/../lib/require-tools.sh"
require_tools make-voices-fa "$install_hint" espeak-ng sox soxi oggenc
# shellcheck source=../lib/voice-clip.sh
. "$here/../lib/voice-clip.sh"

work="$(mktemp -d "${TMPDIR:-/tmp}/make-voices-fa.XXXXXX")"
trap 'rm -rf -- "$work"' EXIT

names=() texts=()
for file in "$phrase_dir"/*.txt; do
    n=0
    while IFS= read -r line || [[ -n "$line" ]]; do
        n=$((n + 1))
        line="${line%$'\r'}"
        [[ -z "$(trim "$line")" || "$(trim "$line")" == \#* ]] && continue
        if [[ "$line" != *"|"* ]]; then echo "make-voices-fa: $file:$n: expected <phrase id>|<text>" >&2; exit 1; fi
        name="$(trim "${line%%|*}")" text="$(trim "${line#*|}")"
        if [[ ! "$name" =~ ^[A-Za-z0-9_]+(/[A-Za-z0-9_-]+)+$ ]]; then echo "make-voices-fa: $file:$n: bad phrase id '$name'" >&2; exit 1; fi
        if [[ -z "$text" ]]; then echo "make-voices-fa: $file:$n: no text for '$name'" >&2; exit 1; fi
        if ((${#only[@]})); then
            keep=0; for o in "${only[@]}"; do [[ "$o" == "$name" ]] && keep=1; done
            ((keep)) || continue
        fi
        names+=("$name") texts+=("$text")
    done <"$file"
done

made=0 failed=0 sped=0
for i in "${!names[@]}"; do
    name="${names[$i]}" text="${texts[$i]}"
    out="$out_root/$name.ogg"
    printf '%s\n' "$text" >"$work/text.txt"
    rm -f -- "$work/raw.wav"
    espeak-ng -v "$VOICE" -s "$RATE" -p "$PITCH" -w "$work/raw.wav" -f "$work/text.txt" 2>"$work/synth.err" || true
    if [[ ! -s "$work/raw.wav" ]]; then
        echo "make-voices-fa: $name: espeak-ng made no sound" >&2; sed 's/^/  /' "$work/synth.err" >&2 || true
        failed=$((failed + 1)); continue
    fi
    # Mono 44.1 kHz, shaped and levelled, then cut to the speech (with a little before and after it).
    sox -R -V1 "$work/raw.wav" -c 1 -e floating-point -b 32 "$work/level.wav" remix - rate -v 44100 "${EQ[@]}" pad 0 0.4 "${REVERB[@]}" norm -3
    read -r cut_from cut_len < <(speech_span "$work/level.wav" "$KEEP_BEFORE" "$KEEP_AFTER")
    # Sped up where much longer than the English clip (never more than MAX_SPEEDUP).
    en="$en_root/$name.ogg"
    tempo=1
    if [[ -f "$en" ]]; then
        tempo="$(awk -v l="$cut_len" -v e="$(soxi -D "$en")" -v by="$LONGER_BY" -v slack="$SLACK" -v cap="$MAX_SPEEDUP" 'BEGIN {
            t = e * by + slack; f = l / t; if (f < 1) f = 1; if (f > cap) f = cap; printf "%.3f\n", f }')"
    fi
    [[ "$tempo" != "1.000" && "$tempo" != 1 ]] && sped=$((sped + 1))
    sox -R -V1 "$work/level.wav" "$work/shaped.wav" trim "$cut_from" "$cut_len" tempo -s "$tempo"
    encode_voice "$work/shaped.wav" "$out" "fa/$name" "$text" 0.06
    printf '%-44s %5.2f s  x%s  %s\n' "$name" "$(soxi -D "$out")" "$tempo" "$text"
    made=$((made + 1))
done

echo "make-voices-fa: $made made ($sped sped up to fit the English timing), $failed failed"
((failed == 0))
# Then levelled to the voices' loudness, as the English clips are, and measured into the loudness table.
if [[ "$out_root" == "$repo/assets/audio/fa" ]]; then "$repo/tools/loudness/loudness.sh" --level fa | grep -c '^levelled' | sed 's/^/make-voices-fa: levelled /'; fi
