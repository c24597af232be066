#!/bin/sh
# Remakes the spoken clips (numbers 1-10, letters A-Z) in this folder.
# Needs espeak-ng and sox:  apt-get install -y espeak-ng sox
set -eu
cd "$(dirname "$0")"

VOICE="${VOICE:-en-us+f3}"
PITCH="${PITCH:-60}"
SPEED="${SPEED:-140}"
TMP="$(mktemp -d)"
trap 'rm -rf "$TMP"' EXIT

# speak <stem> <text>
speak() {
    espeak-ng -v "$VOICE" -p "$PITCH" -s "$SPEED" -w "$TMP/raw.wav" "$2"
    # trim leading/trailing silence, soften the buzz a little, 22050 Hz mono 16-bit,
    # 5 ms fades, peak at -3 dBFS
    sox -R "$TMP/raw.wav" "$TMP/trim.wav" \
        silence 1 0.005 0.3% reverse silence 1 0.005 0.3% reverse \
        highpass 90 lowpass 7000 rate 22050
    sox -R "$TMP/trim.wav" -b 16 -c 1 -e signed-integer "$TMP/out.wav" \
        fade t 0.005 0 0.005 norm -3
    mv "$TMP/out.wav" "$1.wav"
}

i=1
for word in one two three four five six seven eight nine ten; do
    speak "number_$i" "$word"
    i=$((i + 1))
done

for letter in A B C D E F G H I J K L M N O P Q R S T U V W X Y Z; do
    stem="letter_$(echo "$letter" | tr 'A-Z' 'a-z')"
    speak "$stem" "$letter"
done
