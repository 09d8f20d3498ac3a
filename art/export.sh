#!/usr/bin/env bash
# Turns the drawings and the score into the pictures and sounds of content/.
# Needs the Debian packages librsvg2-bin, imagemagick and python3. The results are committed, so a build needs none of them.
set -euo pipefail
cd "$(dirname "$0")"

find . -name '*.svg' | while read -r drawing; do
  picture=../content/${drawing%.svg}.png
  mkdir -p "$(dirname "$picture")"
  # White under the transparent pixels keeps filtered edges from turning dark.
  rsvg-convert "$drawing" | convert - -background white -alpha background -strip "PNG32:$picture"
done

sounds=../content/Assets/Arts/Bundles/Sound
mkdir -p "$sounds"
python3 sounds.py "$sounds"
