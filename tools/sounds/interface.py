"""The game's own sounds: splash jingle, background music and the interface sounds."""

import math

from synth import (SOFT, SINE, bell, biquad, fade, gain, glide, highpass1, line, lowpass1, mix, n_of,
                   noise, osc, perc, pluck, rng_for, saw_partials, shape, silence, tone, vibrato)

NOTE_INDEX = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}


def hz(name):
    """'C5', 'F#4', 'Bb3' to hertz (A4 = 440)."""
    letter, rest = name[0], name[1:]
    shift = 0
    while rest and rest[0] in "#b":
        shift += 1 if rest[0] == "#" else -1
        rest = rest[1:]
    midi = 12 * (int(rest) + 1) + NOTE_INDEX[letter] + shift
    return 440.0 * 2.0 ** ((midi - 69) / 12.0)


def music_box(freq, seconds=1.2, decay=0.45):
    return bell(freq, seconds, partials=((1, 1.0, 1.0), (2.0, 0.22, 0.5), (3.0, 0.07, 0.3), (5.04, 0.02, 0.15)),
                decay=decay, attack=0.006)


def soft_pad(freq, seconds, attack=0.35, release=0.6):
    """A warm sustained note: two slightly detuned soft tones under a slow swell."""
    total = seconds + release
    a = osc(vibrato([freq * 0.999] * n_of(total), 4.8, 4), SOFT)
    b = osc(vibrato([freq * 1.001] * n_of(total), 5.3, 4), SOFT)
    s = [0.5 * (x + y) for x, y in zip(a, b)]
    return shape(s, [(0, 0), (attack, 1), (seconds, 0.85), (total, 0)])


# ---------------------------------------------------------------- jingle

def jingle():
    """A bright rising arpeggio that lands on a sparkling chord, about 2.5 s."""
    rng = rng_for("jingle")
    out = silence(2.5)
    steps = ["C5", "E5", "G5", "C6"]
    for i, name in enumerate(steps):
        t = 0.05 + i * 0.16
        mix(out, music_box(hz(name), 1.0, 0.35), t, 0.55)
        mix(out, lowpass1(pluck(hz(name) / 2, 0.6, rng, 0.994, 0.45), 3000), t, 0.25)
    t = 0.05 + 4 * 0.16 + 0.04
    for name, g in (("C5", 0.35), ("E5", 0.3), ("G5", 0.3), ("C6", 0.3), ("E6", 0.18)):
        mix(out, music_box(hz(name), 1.75, 0.6), t, g)
    mix(out, shape(soft_pad(hz("C4"), 1.1, 0.05, 0.6), [(0, 1)]), t, 0.22)
    mix(out, shape(soft_pad(hz("G3"), 1.1, 0.05, 0.6), [(0, 1)]), t, 0.16)
    for i in range(7):  # twinkles on top
        f = hz("C7") * 2 ** (rng.choice([0, 4, 7, 9, 12]) / 12.0)
        mix(out, bell(f, 0.35, decay=0.12), t + 0.1 + i * 0.11, 0.07)
    out = out[:n_of(2.5)]
    return shape(out, [(0, 1), (2.1, 1), (2.5, 0)])


# ---------------------------------------------------------------- music

BEAT = 0.6  # 100 beats a minute
BARS = [  # chord, melody as (note or None, beats)
    (("C3", "E3", "G3"), [("G4", 1), ("E5", 1), ("D5", 1), ("C5", 1)]),
    (("A2", "C3", "E3"), [("E5", 1.5), ("D5", 0.5), ("C5", 1), ("A4", 1)]),
    (("F2", "A2", "C3"), [("A4", 1), ("C5", 1), ("F5", 1), ("E5", 1)]),
    (("G2", "B2", "D3"), [("D5", 2), ("B4", 1), ("G4", 1)]),
    (("C3", "E3", "G3"), [("G4", 1), ("E5", 1), ("G5", 1), ("E5", 1)]),
    (("E2", "G2", "B2"), [("B4", 1.5), ("D5", 0.5), ("E5", 2)]),
    (("F2", "A2", "C3"), [("F5", 1), ("E5", 1), ("D5", 1), ("C5", 1)]),
    (("G2", "B2", "D3"), [("D5", 3), (None, 1)]),
    (("C3", "E3", "G3"), [("E5", 1), ("G5", 1), ("E5", 1), ("C5", 1)]),
    (("A2", "C3", "E3"), [("A4", 1), ("C5", 1), ("E5", 2)]),
    (("D3", "F3", "A3"), [("F5", 1), ("E5", 1), ("D5", 1), ("A4", 1)]),
    (("G2", "B2", "D3"), [("B4", 2), ("D5", 2)]),
    (("F2", "A2", "C3"), [("C5", 1), ("A4", 1), ("C5", 1), ("F5", 1)]),
    (("G2", "B2", "D3"), [("E5", 1), ("D5", 1), ("B4", 2)]),
    (("E2", "G2", "B2"), [("G5", 1), ("E5", 1), ("C5", 1), ("E5", 1)]),
    (("G2", "B2", "F3"), [("D5", 2), ("B4", 1), ("D5", 1)]),
]
LOOP_SECONDS = len(BARS) * 4 * BEAT  # 38.4 s


def music_layers():
    """Render the loop's layers; every note's tail wraps round to the start, so the
    end of the loop flows straight into its beginning."""
    rng = rng_for("music")
    n = n_of(LOOP_SECONDS)
    pad, bass, melody, arp = [0.0] * n, [0.0] * n, [0.0] * n, [0.0] * n
    bar_len = 4 * BEAT
    for b, (chord, tune) in enumerate(BARS):
        t0 = b * bar_len
        for name in chord:
            mix(pad, soft_pad(hz(name) * 2, bar_len, 0.5, 0.9), t0, 0.18, wrap=True)
        root = hz(chord[0])
        for beat, f in ((0, root), (2, root * 1.5 if b % 2 else root)):
            note = perc(osc([f] * n_of(1.4), ((1, 1.0), (2, 0.15))), 0.01, 0.45)
            mix(bass, fade(note, 0.005, 0.05), t0 + beat * BEAT, 0.5, wrap=True)
        t = t0
        for name, beats in tune:
            if name:
                mix(melody, music_box(hz(name), 1.6, 0.5), t, 0.42, wrap=True)
            t += beats * BEAT
        # a quiet plucked arpeggio on the off-beats of every other bar
        if b % 2 == 1:
            for k, name in enumerate(chord + (chord[1],)):
                f = hz(name) * 4
                mix(arp, pluck(f, 0.9, rng, 0.993, 0.35), t0 + (k + 0.5) * BEAT, 0.16, wrap=True)
    # round off the plucks' attack so they ripple rather than tick
    arp = lowpass1(lowpass1(arp, 2500), 2500)
    return {"pad": pad, "bass": bass, "melody": melody, "arp": arp}


def music():
    """Stereo loop: the layers panned a little apart."""
    layers = music_layers()
    pans = {"pad": 0.5, "bass": 0.5, "melody": 0.42, "arp": 0.62}
    n = n_of(LOOP_SECONDS)
    left, right = [0.0] * n, [0.0] * n
    for name, sig in layers.items():
        p = pans[name]
        gl, gr = math.cos(p * math.pi / 2), math.sin(p * math.pi / 2)
        for i, v in enumerate(sig):
            left[i] += gl * v
            right[i] += gr * v
    return [left, right]


# ---------------------------------------------------------------- interface sounds

def button_big():
    """A round, bouncy 'boop' with a little body under it."""
    f = glide(620, 420, 0.16, 0.7)
    body = perc(osc(f, ((1, 1.0), (2, 0.18))), 0.003, 0.07)
    knock = perc(tone(210, 0.12, SINE), 0.002, 0.03)
    out = mix(body, knock, 0.0, 0.5)
    return fade(out[:n_of(0.2)], 0.002, 0.03)


def button_small():
    """A short light 'tik', higher and quicker than the big button."""
    f = glide(1500, 1150, 0.07)
    out = perc(osc(f, ((1, 1.0), (2, 0.1))), 0.002, 0.022)
    return fade(out, 0.001, 0.02)


def slide():
    """A soft swish that settles with a gentle wooden tock as the carousel snaps."""
    rng = rng_for("slide")
    sw = noise(0.28, rng)
    sw = biquad(sw, "bp", line([(0, 900), (0.28, 2600)], len(sw)), 1.2)
    sw = shape(sw, [(0, 0), (0.12, 1), (0.28, 0)])
    out = gain(sw, 0.6)
    tock = perc(osc(glide(880, 700, 0.1), ((1, 1.0), (2.7, 0.2))), 0.001, 0.03)
    mix(out, tock, 0.22, 0.8)
    return fade(out, 0.003, 0.02)


def open_sound():
    """A picture opening: an airy upward whoosh and two rising chimes."""
    rng = rng_for("open")
    out = noise(0.45, rng)
    out = biquad(out, "bp", line([(0, 500), (0.45, 3000)], len(out)), 1.5)
    out = shape(out, [(0, 0), (0.25, 0.5), (0.45, 0)])
    mix(out, music_box(hz("G5"), 0.6, 0.25), 0.12, 0.6)
    mix(out, music_box(hz("D6"), 0.7, 0.3), 0.24, 0.5)
    return fade(out[:n_of(0.9)], 0.004, 0.05)


def select_sound():
    """An area marked: a quick rising 'bloop', like a water drop."""
    f = glide(480, 980, 0.12, 0.6)
    out = perc(osc(f, ((1, 1.0), (2, 0.1))), 0.003, 0.06)
    return fade(out[:n_of(0.18)], 0.002, 0.03)


def fill():
    """A colour pouring in: a soft rising run of small bells with a shimmer of air."""
    rng = rng_for("fill")
    out = silence(0.9)
    notes = ["C6", "E6", "G6", "A6", "C7", "E7"]
    for i, name in enumerate(notes):
        mix(out, bell(hz(name), 0.5, decay=0.12), 0.02 + i * 0.055, 0.35 - i * 0.03)
    air = noise(0.6, rng)
    air = highpass1(biquad(air, "bp", 6000, 0.8), 3000)
    mix(out, shape(air, [(0, 0), (0.15, 0.12), (0.6, 0)]), 0.0)
    return fade(out, 0.003, 0.08)


def done():
    """A picture finished: a little fanfare, ta-ta-taa, on a bright brassy tone."""
    rng = rng_for("done")
    out = silence(1.8)

    def horn(freq, seconds, g):
        f = vibrato([freq] * n_of(seconds + 0.15), 5.5, 12, 0.12)
        s = osc(f, saw_partials(8))
        s = lowpass1(lowpass1(s, 2400), 3200)
        s = shape(s, [(0, 0), (0.025, 1), (seconds, 0.7), (seconds + 0.15, 0)])
        return gain(s, g)

    mix(out, horn(hz("G4"), 0.12, 0.5), 0.0)
    mix(out, horn(hz("G4"), 0.12, 0.5), 0.16)
    mix(out, horn(hz("C5"), 0.9, 0.55), 0.32)
    mix(out, horn(hz("E4"), 0.9, 0.3), 0.32)
    mix(out, horn(hz("G4"), 0.9, 0.3), 0.32)
    for i, name in enumerate(["C6", "E6", "G6", "C7"]):
        mix(out, music_box(hz(name), 0.9, 0.35), 0.34 + i * 0.07, 0.25)
    for i in range(5):
        f = hz("E7") * 2 ** (rng.choice([0, 3, 5, 8]) / 12.0)
        mix(out, bell(f, 0.3, decay=0.1), 0.5 + i * 0.12, 0.06)
    return fade(out[:n_of(1.8)], 0.003, 0.2)


def cheer():
    """Heard in place of a name a picture lacks: a wordless "hoo-ray", two rising chords of soft bells."""
    out = silence(1.4)
    for start, notes, length in ((0.0, ("E5", "G5", "C6"), 0.28), (0.3, ("G5", "C6", "E6"), 0.8)):
        for name in notes:
            mix(out, soft_pad(hz(name), length, attack=0.04, release=0.25), start, 0.18)
            mix(out, music_box(hz(name) * 2, length + 0.3, 0.3), start + 0.01, 0.12)
    return fade(out[:n_of(1.4)], 0.003, 0.2)


INTERFACE = {
    "jingle": jingle,
    "button-big": button_big,
    "button-small": button_small,
    "slide": slide,
    "open": open_sound,
    "select": select_sound,
    "fill": fill,
    "done": done,
    "cheer": cheer,
}
