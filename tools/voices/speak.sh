#!/usr/bin/env bash
# Speaks every Zumi's voice line in each language folder with espeak-ng and writes small
# trimmed mono 16-bit 16 kHz WAV files to content/Characters/Voices/<folder>/<talkClip>.wav.
# The line is the text of the key "Voices:<talkClip>" in content/Languages/<folder>.txt, so
# the subtitle and the sound never drift apart. Needs espeak-ng and sox; the game's build
# never runs this: its output is committed.
set -euo pipefail
cd "$(dirname "$0")/../.."

content=content
out="$content/Characters/Voices"
# Language folder -> espeak-ng voice.
declare -A voices=([en]=en-gb [ua]=uk)

for tool in espeak-ng sox; do
  command -v "$tool" >/dev/null || { echo "speak.sh: $tool is not installed" >&2; exit 1; }
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

index=0
for record in "$content"/Characters/Zumis/*.json; do
  clip="$(sed -n 's/.*"talkClip": *"\([^"]*\)".*/\1/p' "$record")"
  [ -n "$clip" ] || continue
  # Each Zumi gets its own pitch so they do not all sound alike.
  pitch=$((55 + (index * 7) % 40))
  index=$((index + 1))
  for folder in "${!voices[@]}"; do
    table="$content/Languages/$folder.txt"
    line="$(sed -n "s/^[[:space:]]*Voices:$clip[[:space:]]*=[[:space:]]*//p" "$table" | tail -n 1)"
    if [ -z "$line" ]; then
      echo "speak.sh: no line Voices:$clip in $table" >&2
      exit 1
    fi
    mkdir -p "$out/$folder"
    espeak-ng -v "${voices[$folder]}" -s 190 -p "$pitch" -w "$work/raw.wav" -- "$line"
    # Resample to 16 kHz mono 16-bit, level to -1 dB and trim the silence at both ends.
    sox -R -D "$work/raw.wav" -r 16000 -c 1 -b 16 "$out/$folder/$clip.wav" gain -n -1 \
      silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse
  done
done
du -ch "$out"/*/*.wav | tail -n 1
