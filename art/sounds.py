"""Synthesises the tune and the sound effects. Usage: sounds.py OUTPUT_FOLDER"""
import math
import struct
import sys
import wave
from pathlib import Path

RATE = 22050
BEAT = 0.625

# Timbres, as partials: (multiple of the pitch, loudness, decay a second).
MUSIC_BOX = [(1, 1, 3.2), (2, 0.28, 6), (4, 0.1, 11)]
MARIMBA = [(1, 1, 2.2), (2, 0.15, 5)]
WOOD = [(1, 1, 48), (2.5, 0.25, 80)]

# One chord and one bar of melody to a line. Notes are MIDI numbers; the melody is in half beats, and 0 is a rest.
BARS = [
    ((48, 55, 64), (76, 0, 79, 0, 84, 0, 79, 0)),
    ((45, 52, 60), (81, 0, 0, 79, 76, 0, 0, 0)),
    ((41, 53, 60), (77, 0, 81, 0, 84, 0, 81, 79)),
    ((43, 50, 59), (79, 0, 0, 0, 74, 0, 0, 0)),
    ((48, 55, 64), (76, 0, 79, 0, 84, 0, 86, 0)),
    ((45, 52, 60), (88, 0, 0, 86, 84, 0, 81, 0)),
    ((41, 53, 60), (81, 0, 84, 0, 79, 0, 76, 74)),
    ((48, 55, 64), (72, 0, 0, 0, 0, 0, 0, 0)),
    ((41, 53, 60), (81, 0, 79, 81, 84, 0, 0, 0)),
    ((40, 52, 59), (79, 0, 76, 79, 83, 0, 0, 0)),
    ((38, 53, 57), (77, 0, 76, 74, 81, 0, 77, 0)),
    ((43, 50, 59), (74, 0, 0, 0, 71, 0, 74, 0)),
]


def silence(seconds):
    return [0.0] * round(seconds * RATE)


def strike(track, start, note, timbre, gain=1.0):
    """Adds a struck note. What rings past the end wraps to the start, so that a loop has no seam."""
    first = round(start * RATE)
    pitch = 440 * 2 ** ((note - 69) / 12)
    for multiple, loudness, decay in timbre:
        for i in range(int(RATE * 6 / decay)):
            t = i / RATE
            envelope = min(1, t / 0.004) * math.exp(-decay * t)
            track[(first + i) % len(track)] += gain * loudness * envelope * math.sin(math.tau * pitch * multiple * t)


def tune():
    track = silence(len(BARS) * 4 * BEAT)
    for bar, ((root, fifth, third), melody) in enumerate(BARS):
        for beat, note in enumerate((root + 12, fifth + 12, third, fifth + 12)):
            strike(track, (bar * 4 + beat) * BEAT, note, MARIMBA, 0.5 if beat == 0 else 0.26)
        for half, note in enumerate(melody):
            if note:
                strike(track, (bar * 4 + half / 2) * BEAT, note, MUSIC_BOX, 0.6)
                strike(track, (bar * 4 + half / 2 + 0.75) * BEAT, note, MUSIC_BOX, 0.12)
    return track


def run(notes, gap, timbre):
    track = silence(len(notes) * gap + 6 / timbre[0][2])
    for i, note in enumerate(notes):
        strike(track, i * gap, note, timbre)
    return track


def pop():
    """A bubble: a tone that rises as it dies away."""
    times = (i / RATE for i in range(int(0.25 * RATE)))
    return [min(1, t / 0.003) * math.exp(-26 * t) * math.sin(math.tau * (320 * t + 3600 * t * t)) for t in times]


def save(name, track, peak):
    scale = peak * 32767 / max(map(abs, track))
    with wave.open(str(Path(sys.argv[1], name)), "wb") as file:
        file.setparams((1, 2, RATE, 0, "NONE", ""))
        file.writeframes(struct.pack(f"<{len(track)}h", *(round(sample * scale) for sample in track)))


save("tune.wav", tune(), 0.35)
save("click.wav", run([79], 0, WOOD), 0.4)
for step, note in enumerate((72, 74, 76, 79, 81, 84)):
    save(f"chime{step}.wav", run([note], 0, MUSIC_BOX), 0.35)
save("fanfare.wav", run([72, 76, 79, 84, 88, 91, 96], 0.09, MUSIC_BOX), 0.5)
save("pop.wav", pop(), 0.3)
