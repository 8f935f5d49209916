#!/usr/bin/env bash
# Renders the game's music and effects into assets/audio as Ogg Vorbis, loudness-matched, and writes their
# measurements to assets/audio/MEASUREMENTS.txt. Needs (Debian): fluidsynth fluid-soundfont-gm sox vorbis-tools;
# run as root it installs them. Spectrum pictures go to $SPECTRA (default: a temporary folder), for looking at.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out="$repo/assets/audio"
font=/usr/share/sounds/sf2/FluidR3_GM.sf2
# Targets by RMS level (sox stats "RMS lev dB"): the music sits under the effects; peaks never above -1 dBFS.
music_rms=-20
effect_rms=-17
peak_ceiling=-1

if ! command -v fluidsynth >/dev/null || ! command -v sox >/dev/null || ! command -v oggenc >/dev/null || [ ! -f "$font" ]; then
  [ "$(id -u)" = 0 ] || { echo "install fluidsynth fluid-soundfont-gm sox vorbis-tools first" >&2; exit 1; }
  apt-get install -y -qq fluidsynth fluid-soundfont-gm sox vorbis-tools >/dev/null
fi

work="$(mktemp -d)"
spectra="${SPECTRA:-$work/spectra}"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out/music" "$out/effects" "$spectra"
dotnet run --project "$here" -v q -- --out "$work" >/dev/null

stat() { sox "$1" -n stats 2>&1 | awk -v k="$2" '$0 ~ "^"k {print $NF}'; }

# Gain that brings the RMS level to the target without the peak passing the ceiling.
match() {
  local file="$1" target="$2" rms peak gain
  rms="$(stat "$file" 'RMS lev dB')"
  peak="$(stat "$file" 'Pk lev dB')"
  gain="$(awk -v t="$target" -v r="$rms" -v p="$peak" -v c="$peak_ceiling" 'BEGIN { g = t - r; if (p + g > c) g = c - p; printf "%.2f", g }')"
  sox "$file" "$3" gain "$gain"
}

report="$out/MEASUREMENTS.txt"
printf '%-28s %8s %8s %8s\n' "file" "seconds" "peak dB" "RMS dB" > "$report"
measure() {
  printf '%-28s %8s %8s %8s\n' "$2" "$(soxi -D "$1" | awk '{printf "%.3f", $1}')" "$(stat "$1" 'Pk lev dB')" "$(stat "$1" 'RMS lev dB')" >> "$report"
  sox "$1" -n spectrogram -x 800 -y 257 -t "$2" -o "$spectra/$(basename "$2" .ogg).png"
}

for mid in "$work"/*.mid; do
  name="$(basename "$mid" .mid)"
  loop="$(cat "$work/$name.loop")"
  fluidsynth -ni -q -g 0.6 -r 48000 -F "$work/$name.full.wav" "$font" "$mid" >/dev/null
  # The second pass, exactly one loop long: it starts inside the first pass's reverb tail, so it joins seamlessly.
  sox "$work/$name.full.wav" "$work/$name.cut.wav" trim "$loop" "$loop"
  match "$work/$name.cut.wav" "$music_rms" "$work/$name.wav"
  oggenc -Q -q 4 -o "$out/music/$name.ogg" "$work/$name.wav"
  measure "$out/music/$name.ogg" "music/$name.ogg"
done

for wav in "$work"/*.wav; do
  name="$(basename "$wav" .wav)"
  case "$name" in *.full|*.cut|police|fire|cruise) continue ;; esac
  match "$wav" "$effect_rms" "$work/$name.matched.wav"
  oggenc -Q -q 5 -o "$out/effects/$name.ogg" "$work/$name.matched.wav"
  measure "$out/effects/$name.ogg" "effects/$name.ogg"
done
echo "rendered into $out; spectra in $spectra"
cat "$report"
