# The steps every voice script shares: reading a phrase line, cutting a levelled clip to its speech, and encoding
# the finished clip with a stream serial taken from its name (so the same input gives the same bytes).
# Source it; it needs sox, soxi and oggenc (checked by the caller) and a work folder in $work.

ONSET_DB=-48d
PEAK_DB=-3
OGG_QUALITY=4

trim() { local s="$1"; s="${s#"${s%%[![:space:]]*}"}"; s="${s%"${s##*[![:space:]]}"}"; printf '%s' "$s"; }

# speech_span WAV KEEP_BEFORE KEEP_AFTER: prints "start length" of the speech in the clip, where its level rises
# above ONSET_DB, widened by a little before and after for soft onsets and releases (a "g" before its vowel, a
# final "t"); the whole clip when no speech is found.
speech_span() {
    local wav="$1" pre="$2" post="$3" full from_start to_end
    full="$(soxi -D "$wav")"
    from_start="$(sox -V1 "$wav" -n silence 1 0.005 "$ONSET_DB" stat 2>&1 | awk '/^Length/ { print $3 }')"
    to_end="$(sox -V1 "$wav" -n reverse silence 1 0.005 "$ONSET_DB" stat 2>&1 | awk '/^Length/ { print $3 }')"
    awk -v f="$full" -v a="$from_start" -v b="$to_end" -v pre="$pre" -v post="$post" 'BEGIN {
        s = f - a - pre; if (s < 0) s = 0
        e = b + post; if (e > f) e = f
        if (e <= s) { s = 0; e = f }
        printf "%.4f %.4f\n", s, e - s }'
}

# encode_voice SHAPED_WAV OUT SERIAL_KEY TEXT FADE_OUT: the final level and short fades, then Vorbis at
# OGG_QUALITY titled with the text, moved into place at OUT.
encode_voice() {
    local shaped="$1" out="$2" key="$3" text="$4" fade_out="$5" serial
    sox -R -V1 "$shaped" -b 16 "$work/voice.wav" norm "$PEAK_DB" fade q 0.005 -0 "$fade_out"
    mkdir -p -- "$(dirname -- "$out")"
    serial=$(( $(printf '%s' "$key" | cksum | cut -d' ' -f1) % 2147483647 ))
    oggenc -Q -q "$OGG_QUALITY" --serial "$serial" -t "$text" -o "$work/voice.ogg" "$work/voice.wav"
    mv -f -- "$work/voice.ogg" "$out"
}
