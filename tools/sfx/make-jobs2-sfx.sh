#!/usr/bin/env bash
# Makes the jobs games' own effects with sox as assets/audio/worlds/jobs/sfx_<name>.ogg: the paint spray's hiss,
# the fire hose's rushing water, a burning window's crackle (all three loop) and the hiss of a fire going out.
#
#   tools/sfx/make-jobs2-sfx.sh            all of them
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
# shellcheck source=../lib/require-tools.sh
source "$here/../lib/require-tools.sh"
require_tools make-jobs2-sfx "sudo apt-get install sox libsox-fmt-all vorbis-tools" sox oggenc
out="$here/../../assets/audio/worlds/jobs"
mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

# Same input, same bytes: sox's repeatable mode seeds its noise, and each file's Ogg serial comes from its name.
make() { # name, sox effects after the synth
    local name="$1"; shift
    sox -R -n -r 44100 -c 1 "$tmp/$name.wav" "$@"
    sox -R "$tmp/$name.wav" -b 16 -e signed-integer "$tmp/${name}_n.wav" norm -8
    local serial=$(( $(printf 'jobs/%s' "$name" | cksum | cut -d' ' -f1) % 2147483647 ))
    oggenc -Q -q 4 --serial "$serial" -t "$name" -o "$out/sfx_$name.ogg" "$tmp/${name}_n.wav"
    echo "worlds/jobs/sfx_$name"
}

# Soft, even hiss: pink noise through a band-pass, faded at both ends so the loop does not click.
make spray synth 1.2 pinknoise sinc 2500-9000 fade q 0.05 1.2 0.05
# Rushing water: brown noise with a slow swell.
make water synth 1.6 brownnoise synth 1.6 sine amod 3 40 sinc 150-3000 fade q 0.08 1.6 0.08
# Crackle: brown noise chopped by a fast, uneven tremolo.
make fire synth 1.5 brownnoise sinc 300-4000 tremolo 13 90 tremolo 7 60 fade q 0.05 1.5 0.05
# Going out: a hiss that fades away.
make fire_out synth 1.0 pinknoise sinc 1200-7000 fade q 0.01 1.0 0.8
