"""Draws a level's figure for the level list. Usage: thumbnails.py LEVEL.prefab > drawing.svg"""
import json
import re
import sys
from pathlib import Path

level = json.loads(re.sub(r"^//.*", "", Path(sys.argv[1]).read_text(encoding="utf-8")))
figure = level["LevelController"]
nodes = [(x, -y) for x, y in (level[f"/{name}"]["position"] for name in figure["nodes"])]

print('<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="-4.4 -4.4 8.8 8.8">')
for path in figure["paths"]:
    points = " ".join("{},{}".format(*nodes[index]) for index in path["nodeIndices"])
    shape, fill = ("polygon", figure["fillColor"][:7]) if path.get("closed") else ("polyline", "none")
    print(f'<{shape} points="{points}" fill="{fill}" fill-opacity=".6" stroke="#6b5ce8" stroke-width=".16" stroke-linejoin="round"/>')
for x, y in nodes:
    print(f'<circle cx="{x}" cy="{y}" r=".19" fill="#fff" stroke="#6b5ce8" stroke-width=".11"/>')
print("</svg>")
