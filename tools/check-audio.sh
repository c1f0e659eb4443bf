#!/usr/bin/env bash
# Measures the game's sound clips: length, size, peak level, clipping and silence before the sound starts.
#
#   tools/check-audio.sh                 every OGG under assets/audio
#   tools/check-audio.sh FILE.ogg ...    those files
#
# Fails when a clip clips (peak at full scale or samples clipped on decoding), starts with more than
# 0.05 s of silence (below -45 dBFS), or, for a voice clip (voice_*), lasts 3 s or more.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/.." && pwd)"
MAX_LEAD=0.05
SILENCE_DB=-45d

for tool in sox soxi; do
    if ! command -v "$tool" >/dev/null 2>&1; then
        echo "check-audio: missing $tool; install with: sudo apt-get install sox libsox-fmt-all" >&2; exit 1
    fi
done

files=("$@")
if ((${#files[@]} == 0)); then
    mapfile -d '' -t files < <(find "$repo/assets/audio" -name '*.ogg' -print0 | sort -z)
fi

# One clip: a line "name length size peak lead problems" (problems is "ok" when there are none).
check_one() {
    local f="$1" len size stats peak after lead problems name
    len="$(soxi -D "$f")"
    size=$(( ($(stat -c %s "$f") + 512) / 1024 ))
    stats="$(sox -V2 "$f" -n stats 2>&1)"
    peak="$(awk '/^Pk lev dB/ { print $4 }' <<<"$stats")"
    after="$(sox -V1 "$f" -n silence 1 0.001 "$SILENCE_DB" stat 2>&1 | awk '/^Length/ { print $3 }')"
    lead="$(awk -v l="$len" -v a="${after:-0}" 'BEGIN { printf "%.3f", l - a }')"
    problems=""
    if grep -qi 'clipped' <<<"$stats" || awk -v p="$peak" 'BEGIN { exit !(p > -0.1) }'; then problems+=" clipping"; fi
    if awk -v l="$lead" -v m="$MAX_LEAD" 'BEGIN { exit !(l > m) }'; then problems+=" leading-silence"; fi
    if [[ "$(basename -- "$f")" == voice_* ]] && awk -v l="$len" 'BEGIN { exit !(l >= 3) }'; then problems+=" too-long"; fi
    name="${f#"$REPO/assets/audio/"}"
    printf '%-44s %6.2fs %4dKB %6sdB %6ss %s\n' "${name%.ogg}" "$len" "$size" "$peak" "$lead" "${problems:- ok}"
}
export -f check_one
export REPO="$repo" MAX_LEAD SILENCE_DB

printf '%-44s %7s %6s %8s %7s  %s\n' clip length size peak lead problems
# The clips are measured in parallel, one worker a core, and listed in order.
results="$(printf '%s\0' "${files[@]}" | xargs -0 -n 16 -P "$(nproc 2>/dev/null || echo 4)" bash -c 'for f; do check_one "$f"; done' _ | sort)"
[[ -n "$results" ]] && printf '%s\n' "$results"
bad="$(grep -vc ' ok$' <<<"$results" || true)"
[[ -z "$results" ]] && bad=0
echo "check-audio: ${#files[@]} clips, $bad with problems"
((bad == 0))
