#!/usr/bin/env bash
# Makes the game's voice clips from a phrase list (<asset name>|<text> per line) as assets/audio/<asset name>.ogg.
#
#   tools/voices/make-voices.sh                      every line of tools/voices/phrases.txt and phrases/*.txt
#                                                    (one file a world) that is out of date
#   tools/voices/make-voices.sh --force              every line, even when its clip is up to date
#   tools/voices/make-voices.sh my-phrases.txt       the lines of another phrase file
#   tools/voices/make-voices.sh shell/voice_welcome  one line of phrases.txt or phrases/*.txt by asset name
#                                                    (always remade)
#
# Options: --force, --engine festival|espeak (default: Festival's us_slt HTS voice, else espeak-ng),
#          --out DIR (audio root instead of assets/audio).
# A clip is up to date when its OGG is newer than the phrase file it comes from.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
phrases="$here/phrases.txt"
out_root="$repo/assets/audio"
force=0
engine=""
targets=()

# Voice shaping: a slight pitch lift (cents) and a slower tempo for a friendly, child-directed voice.
PITCH_CENTS=80
TEMPO=0.88
KEEP_BEFORE=0.025
KEEP_AFTER=0.07
WARN_SECONDS=2

usage() { sed -n '2,/^set -e/p' "${BASH_SOURCE[0]}" | sed '$d; s/^# \{0,1\}//'; }

while (($#)); do
    case "$1" in
        --force) force=1 ;;
        --engine) shift; engine="${1:-}" ;;
        --engine=*) engine="${1#--engine=}" ;;
        --out) shift; out_root="${1:-}" ;;
        --out=*) out_root="${1#--out=}" ;;
        -h|--help) usage; exit 0 ;;
        --) shift; targets+=("$@"); break ;;
        -*) echo "make-voices: unknown option '$1'" >&2; usage >&2; exit 2 ;;
        *) targets+=("$1") ;;
    esac
    shift
done

install_hint="sudo apt-get install sox libsox-fmt-all vorbis-tools festival festvox-us-slt-hts espeak-ng"
# shellcheck source=../lib/require-tools.sh
. "$here/../lib/require-tools.sh"
require_tools make-voices "$install_hint" sox soxi oggenc
# shellcheck source=../lib/voice-clip.sh
. "$here/../lib/voice-clip.sh"

work="$(mktemp -d "${TMPDIR:-/tmp}/make-voices.XXXXXX")"
trap 'rm -rf -- "$work"' EXIT

# synth ENGINE TEXT_FILE WAV: speaks the text of the file into a WAV; fails when nothing came out.
synth() {
    local eng="$1" text_file="$2" wav="$3"
    rm -f -- "$wav"
    case "$eng" in
        festival) text2wave -eval "(voice_cmu_us_slt_arctic_hts)" -o "$wav" "$text_file" >/dev/null 2>"$work/synth.err" || true ;;
        espeak) espeak-ng -v en-us+f3 -s 140 -p 55 -w "$wav" -f "$text_file" 2>"$work/synth.err" || true ;;
        *) echo "make-voices: unknown engine '$eng' (festival or espeak)" >&2; return 1 ;;
    esac
    [[ -s "$wav" ]]
}

if [[ -z "$engine" ]]; then
    printf 'Hello.\n' >"$work/probe.txt"
    if command -v text2wave >/dev/null 2>&1 && synth festival "$work/probe.txt" "$work/probe.wav"; then
        engine=festival
    elif command -v espeak-ng >/dev/null 2>&1; then
        engine=espeak
        echo "make-voices: Festival's us_slt voice is not available, using espeak-ng (for the game's voice: $install_hint)" >&2
    else
        echo "make-voices: no speech synthesiser found; install with:" >&2
        echo "  $install_hint" >&2
        exit 1
    fi
elif [[ "$engine" == festival ]] && ! command -v text2wave >/dev/null 2>&1; then
    echo "make-voices: text2wave is missing; install with: sudo apt-get install festival festvox-us-slt-hts" >&2; exit 1
elif [[ "$engine" == espeak ]] && ! command -v espeak-ng >/dev/null 2>&1; then
    echo "make-voices: espeak-ng is missing; install with: sudo apt-get install espeak-ng" >&2; exit 1
fi

names=() texts=() sources=() explicit=()

valid_name() {
    local n="$1"
    [[ "$n" =~ ^[A-Za-z0-9_][A-Za-z0-9_./-]*$ ]] || return 1
    [[ "/$n/" != *"/../"* && "/$n/" != *"/./"* && "$n" != *"//"* && "$n" != */ ]]
}

# read_phrases FILE [ONLY_NAME]: appends the file's lines (or just the one named) to the work list.
read_phrases() {
    local file="$1" only="${2:-}" line name text n=0 found=0
    while IFS= read -r line || [[ -n "$line" ]]; do
        n=$((n + 1))
        line="${line%$'\r'}"
        [[ -z "$(trim "$line")" || "$(trim "$line")" == \#* ]] && continue
        if [[ "$line" != *"|"* ]]; then
            echo "make-voices: $file:$n: expected <asset name>|<text>" >&2; return 1
        fi
        name="$(trim "${line%%|*}")"
        text="$(trim "${line#*|}")"
        if ! valid_name "$name"; then
            echo "make-voices: $file:$n: bad asset name '$name'" >&2; return 1
        fi
        if [[ -z "$text" ]]; then
            echo "make-voices: $file:$n: no text for '$name'" >&2; return 1
        fi
        if [[ -n "$only" && "$name" != "$only" ]]; then continue; fi
        names+=("$name") texts+=("$text") sources+=("$file")
        if [[ -n "$only" ]]; then explicit+=(1); found=1; else explicit+=(0); fi
    done <"$file"
    if [[ -n "$only" && $found == 0 ]]; then
        echo "make-voices: '$only' is not in $file" >&2; return 1
    fi
}

if ((${#targets[@]} == 0)); then
    targets=("$phrases")
    for f in "$here"/phrases/*.txt; do [[ -f "$f" ]] && targets+=("$f"); done
fi
for t in "${targets[@]}"; do
    if [[ -f "$t" ]]; then read_phrases "$t"
    else
        # An asset name: its line in phrases.txt or in one of the world files phrases/*.txt.
        t="${t%.ogg}"
        found=""
        for f in "$phrases" "$here"/phrases/*.txt; do
            if [[ -f "$f" ]] && grep -q -- "^${t}|" "$f"; then found="$f"; break; fi
        done
        if [[ -z "$found" ]]; then
            echo "make-voices: no phrase named '$t' in phrases.txt or phrases/*.txt" >&2
            exit 1
        fi
        read_phrases "$found" "$t"
    fi
done

made=0 skipped=0 failed=0
for i in "${!names[@]}"; do
    name="${names[$i]}" text="${texts[$i]}" src="${sources[$i]}"
    out="$out_root/$name.ogg"
    if [[ $force == 0 && "${explicit[$i]}" == 0 && "$out" -nt "$src" ]]; then
        skipped=$((skipped + 1)); continue
    fi
    printf '%s\n' "$text" >"$work/text.txt"
    if ! synth "$engine" "$work/text.txt" "$work/raw.wav"; then
        echo "make-voices: $name: the $engine synthesiser made no sound" >&2
        sed 's/^/  /' "$work/synth.err" >&2 || true
        failed=$((failed + 1)); continue
    fi
    # Mono 44.1 kHz, levelled, cut to the speech; a slight pitch lift and a slower tempo; the final level.
    sox -R -V1 "$work/raw.wav" -c 1 -e floating-point -b 32 "$work/level.wav" remix - highpass 60 rate -v 44100 norm -3
    read -r cut_from cut_len < <(speech_span "$work/level.wav" "$KEEP_BEFORE" "$KEEP_AFTER")
    sox -R -V1 "$work/level.wav" "$work/shaped.wav" trim "$cut_from" "$cut_len" pitch "$PITCH_CENTS" tempo -s "$TEMPO"
    encode_voice "$work/shaped.wav" "$out" "$name" "$text" 0.05
    len="$(soxi -D "$out")"
    size=$(( ($(stat -c %s "$out") + 512) / 1024 ))
    note=""
    if awk -v l="$len" -v w="$WARN_SECONDS" 'BEGIN { exit !(l > w) }'; then note="  (longer than ${WARN_SECONDS} s)"; fi
    printf '%-40s %5.2f s %4d KB  %s%s\n' "$name" "$len" "$size" "$text" "$note"
    made=$((made + 1))
done

echo "make-voices: $made made, $skipped up to date, $failed failed (engine: $engine)"
((failed == 0))
