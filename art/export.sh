#!/usr/bin/env bash
# Turns the drawings, the levels' figures and the score into the pictures and sounds of content/.
# Needs the Debian packages librsvg2-bin, imagemagick and python3. The results are committed, so a build needs none of them.
set -euo pipefail
cd "$(dirname "$0")"
arts=../content/Assets/Arts

# render PICTURE < drawing. White under the transparent pixels keeps filtered edges from turning dark.
render() {
  mkdir -p "$(dirname "$1")"
  rsvg-convert | convert - -background white -alpha background -strip "PNG32:$1"
}

find . -name '*.svg' | while read -r drawing; do
  render "../content/${drawing%.svg}.png" < "$drawing"
done

for level in "$arts"/Scenes/Mainline/Maps/Level*.prefab; do
  python3 thumbnails.py "$level" | render "$arts/Atlas/Thumbnails/$(basename "$level" .prefab).png"
done

mkdir -p "$arts/Bundles/Sound"
python3 sounds.py "$arts/Bundles/Sound"
