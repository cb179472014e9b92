#!/usr/bin/env bash
# Makes the interface sounds from plain tones with sox. The WAV files are committed; run this
# only to change them (apt-get install sox).
set -euo pipefail
out="$(dirname "$0")/../src/Engine/Audio/Sounds"
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
fmt=(-r 22050 -c 1 -b 16)

# note NAME SECONDS WAVE FREQUENCY: one soft note that fades out.
note() { sox -n "${fmt[@]}" "$tmp/$1.wav" synth "$2" "$3" "$4" fade q 0.004 "$2" "$(echo "$2 * 0.8" | bc -l)" vol 0.6; }

# seq OUT NOTE...: notes one after another, normalised to the same loudness.
seq() { local name=$1; shift; sox "${@/#/$tmp/}" "$tmp/$name.raw.wav"; sox "$tmp/$name.raw.wav" "$out/$name.wav" norm -3; }

note click 0.06 sine 1200;              seq neutral click.wav
note c1 0.09 pluck 784; note c2 0.22 pluck 1175;  seq correct c1.wav c2.wav
note w1 0.12 triangle 247; note w2 0.24 triangle 196; seq wrong w1.wav w2.wav
note a1 0.09 pluck 523; note a2 0.09 pluck 659; note a3 0.09 pluck 784; note a4 0.40 pluck 1047
seq certificate a1.wav a2.wav a3.wav a4.wav
note rc 0.25 pluck 1047;                seq resultCorrect rc.wav
note rn 0.22 pluck 659;                 seq resultNeutral rn.wav
note rw 0.25 triangle 220;              seq resultWrong rw.wav
sox -n "${fmt[@]}" "$tmp/rs.wav" synth 0.18 sine 1568-2349 fade q 0.004 0.18 0.12 vol 0.5; seq resultStar rs.wav
note r1 0.10 pluck 392; note r2 0.20 pluck 587; seq resultRivals r1.wav r2.wav
