#!/usr/bin/env python3
"""Puts three fixed city missions into a data folder's saved game, so the map shows the same pins in every
run (the game otherwise draws their kind and place at random) and a pin can be tapped at a known point.

usage: pin_missions.py LAYOUT DATA_DIR
Only the saved JSON document (and its check value) is touched, in the format the game keeps compatible across versions.
"""
import hashlib
import json
import sys
import time

# (kind, strength, duration in seconds, place on the map): missions each layout's game drew at level 8.
MISSIONS = {
    "police": [(8, 4, 108, 0), (28, 8, 383, 14), (28, 6, 132, 19)],
    "fire": [(1, 21, 195, 11), (2, 6, 115, 0), (1, 21, 227, 12)],
    "cruise": [(7, 19, 416, 13), (18, 5, 98, 7), (22, 7, 180, 25)],
}
# Long enough that no pin expires during a catalogue run.
SHOWN_SECONDS = 36000

layout, folder = sys.argv[1], sys.argv[2]
path = folder + "/preferences.json"
with open(path, encoding="utf-8") as f:
    prefs = json.load(f)
game = json.loads(prefs["strings"]["savegame"])
now = int(time.time())
game["missionController"]["missions"] = [
    {"type": kind, "strength": strength, "duration": duration, "locationId": place, "state": 0,
     "stateStartTime": now, "stateDuration": SHOWN_SECONDS, "successChance": 1.0, "staffIds": [], "itemId": -1}
    for kind, strength, duration, place in MISSIONS[layout]
]
text = json.dumps(game, separators=(",", ":"))
prefs["strings"]["savegame"] = text
# The game checks the document against this value and takes a mismatch for damage.
prefs["strings"]["savegame.checksum"] = hashlib.sha256(text.encode("utf-8")).hexdigest()
with open(path, "w", encoding="utf-8") as f:
    json.dump(prefs, f, indent=2, ensure_ascii=False)
