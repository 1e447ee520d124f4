"""The sound each picture makes when a child taps it once it is finished.

Cartoon sounds, each under two seconds, built from the synthesiser's building blocks. None
should startle: roars are short and round, sirens are soft whistles."""

import math
import sys

from interface import hz, music_box
from synth import (SR, SINE, SOFT, bell, biquad, fade, formants, gain, glide, highpass1, line, lowpass1, mix,
                   n_of, noise, osc, perc, pluck, rng_for, saturate, saw_partials, shape, silence,
                   square_partials, tone, tremolo, vibrato)

SAW = saw_partials(12)
BUZZ = saw_partials(16)


# ---------------------------------------------------------------- building blocks

def call(contour, vowels, breath=0.0, rng=None, partials=SAW, points=None):
    """A voiced animal call: a buzzy source that follows a pitch contour, coloured by
    formants (centre, q, gain) and shaped by an envelope."""
    src = osc(contour, partials)
    if breath and rng:
        src = [v + breath * (2 * rng.random() - 1) for v in src]
    out = formants(src, vowels)
    if points:
        out = shape(out, points)
    return out


def thump(f0=110, f1=45, seconds=0.3, decay=0.09):
    return perc(osc(glide(f0, f1, seconds, 0.5), ((1, 1.0), (2, 0.2))), 0.002, decay)


def knock(freq=600, seconds=0.12, decay=0.025, ratio=2.7):
    """A woodblock or hollow knock."""
    return perc(osc(glide(freq * 1.1, freq, seconds, 0.3), ((1, 1.0), (ratio, 0.35))), 0.001, decay)


def click(rng, seconds=0.02, fc=3000, q=1.5):
    return perc(biquad(noise(seconds, rng), "bp", fc, q), 0.0005, seconds / 4)


def whoosh(rng, seconds, f0, f1, q=1.2, peak_at=0.5):
    s = biquad(noise(seconds, rng), "bp", line([(0, f0), (seconds, f1)], n_of(seconds)), q)
    return shape(s, [(0, 0), (seconds * peak_at, 1), (seconds, 0)])


def bubble(f0, seconds=0.08, rise=1.8):
    return perc(osc(glide(f0, f0 * rise, seconds, 0.6)), 0.002, seconds / 2.5)


def bubbles(rng, count, start, span, low=400, high=1100, g=0.5):
    out = silence(start + span + 0.12)
    for _ in range(count):
        t = start + rng.random() * span
        mix(out, bubble(low + rng.random() * (high - low), 0.05 + rng.random() * 0.06), t, g * (0.6 + 0.4 * rng.random()))
    return out


def splash(rng, seconds=0.7):
    s = noise(seconds, rng)
    s = biquad(s, "lp", line([(0, 6000), (seconds, 900)], len(s)), 0.7)
    s = perc(s, 0.004, seconds / 5)
    return mix(s, bubbles(rng, 7, 0.08, seconds * 0.7), 0.0, 0.6)


def crunch(rng, seconds=0.16, fc=2500):
    """A bite: a cluster of crackles under a short thud."""
    out = silence(seconds)
    for _ in range(int(seconds * 160)):
        t = rng.random() * seconds * 0.8
        mix(out, click(rng, 0.008 + rng.random() * 0.01, fc * (0.6 + 0.8 * rng.random()), 2.0), t, 0.5 + rng.random() * 0.5)
    out = shape(out, [(0, 1), (seconds * 0.3, 0.8), (seconds, 0.1)])
    return mix(out, thump(180, 90, 0.08, 0.025), 0.0, 0.4)


def boing(f0=180, f1=420, seconds=0.55, wobble=11):
    f = vibrato(glide(f0, f1, seconds, 0.4), wobble, 180)
    return perc(osc(f, ((1, 1.0), (2, 0.3), (3, 0.1))), 0.003, seconds / 3)


def slide_whistle(points, seconds, vib=5.5):
    f = vibrato(line(points, n_of(seconds)), vib, 25)
    return shape(osc(f, ((1, 1.0), (2, 0.06))), [(0, 0), (0.04, 1), (seconds - 0.06, 1), (seconds, 0)])


def buzz(contour, g=1.0, flutter=0.0, fc=2500):
    s = lowpass1(osc(contour, BUZZ), fc)
    if flutter:
        s = tremolo(s, flutter, 0.5)
    return gain(s, g)


def twinkle(rng, count, start, step, low="C6", spread=(0, 4, 7, 12, 16), g=0.4):
    out = silence(start + count * step + 0.6)
    for i in range(count):
        f = hz(low) * 2 ** (rng.choice(spread) / 12)
        mix(out, bell(f, 0.5, decay=0.14), start + i * step, g)
    return out


def tune(notes, step, voice=music_box, g=0.5, start=0.0):
    out = []
    t = start
    for name, beats in notes:
        if name:
            mix(out, voice(hz(name)), t, g)
        t += beats * step
    return out


def roar(rng, f0, f1, seconds, growl=28, vowels=((500, 3, 1.0), (900, 4, 0.6), (2300, 6, 0.2)), soft=0.35):
    """A cartoon roar: a rounded, growling 'rawr' with air, opening then closing."""
    f = glide(f0, f1, seconds, 0.8)
    f = [v * (1 + 0.05 * math.sin(2 * math.pi * growl * i / SR)) for i, v in enumerate(f)]
    src = [v + soft * (2 * rng.random() - 1) for v in osc(f, SAW)]
    out = formants(src, vowels)
    out = tremolo(out, growl, 0.45)
    out = lowpass1(out, 2600)
    return shape(out, [(0, 0), (0.12, 1), (seconds * 0.6, 0.9), (seconds, 0)])


# ---------------------------------------------------------------- farm

def sheep(r):
    # "baa": a round bleat with a quick quaver in the voice
    f = vibrato(glide(330, 290, 0.9, 1.5), 7, 90, 0.15)
    out = call(f, ((750, 5, 1.0), (1200, 6, 0.6), (2600, 8, 0.2)), 0.1, r,
               points=[(0, 0), (0.06, 1), (0.7, 0.8), (0.9, 0)])
    return tremolo(out, 18, 0.35)


def cow(r):
    # "moooo": a low glide from a hummed m into an open oo, then down
    f = line([(0, 105), (0.3, 128), (1.2, 118), (1.5, 96)], n_of(1.5))
    f = vibrato(f, 4.5, 18, 0.4)
    vow = line([(0, 300), (0.35, 650), (1.5, 420)], n_of(1.5))
    src = osc(f, SAW)
    out = [a + 0.6 * b for a, b in zip(biquad(src, "bp", vow, 3), biquad(src, "bp", 1000, 5))]
    return shape(lowpass1(out, 1800), [(0, 0), (0.15, 0.6), (0.45, 1), (1.2, 0.9), (1.5, 0)])


def goat(r):
    # "meh-eh-eh": higher and more broken than the sheep
    f = vibrato(glide(520, 470, 0.8), 6, 60)
    out = call(f, ((600, 5, 1.0), (1700, 6, 0.8), (2800, 7, 0.3)), 0.08, r,
               points=[(0, 0), (0.04, 1), (0.65, 0.8), (0.8, 0)])
    return tremolo(out, 11, 0.8)


def hen(r):
    # "buk buk buk bu-kaaak"
    out = []
    vow = ((900, 5, 1.0), (1800, 6, 0.5))
    for i, t in enumerate((0.0, 0.17, 0.34)):
        mix(out, call(glide(720, 560, 0.09), vow, points=[(0, 0), (0.01, 1), (0.09, 0)]), t)
    mix(out, call(glide(650, 600, 0.08), vow, points=[(0, 0), (0.01, 1), (0.08, 0)]), 0.55)
    mix(out, call(vibrato(line([(0, 700), (0.12, 1050), (0.5, 900)], n_of(0.5)), 9, 50),
                  ((1000, 5, 1.0), (2200, 6, 0.5)), points=[(0, 0), (0.02, 1), (0.4, 0.7), (0.5, 0)]), 0.66)
    return out


def rooster(r):
    # "cock-a-doodle-doo": four sliding calls, the last one long
    vow = ((800, 4, 1.0), (1500, 5, 0.6), (2700, 7, 0.2))
    out = []
    parts = [(0.0, [(0, 520), (0.12, 640)], 0.12), (0.15, [(0, 600), (0.1, 700)], 0.1),
             (0.28, [(0, 700), (0.2, 900)], 0.2), (0.52, [(0, 900), (0.25, 980), (0.9, 720)], 0.9)]
    for t, pts, d in parts:
        f = vibrato(line(pts, n_of(d)), 8, 40)
        mix(out, call(f, vow, 0.05, r, points=[(0, 0), (0.015, 1), (d * 0.8, 0.8), (d, 0)]), t)
    return out


def pig(r):
    # "oink oink": two nasal snorts
    out = []
    for t in (0.0, 0.32):
        f = glide(210, 150, 0.22)
        src = [v + 0.5 * (2 * r.random() - 1) for v in osc(f, SAW)]
        s = formants(src, ((450, 4, 1.0), (1100, 5, 0.7)))
        s = tremolo(s, 45, 0.7)
        mix(out, shape(s, [(0, 0), (0.02, 1), (0.15, 0.7), (0.22, 0)]), t)
    return out


def buffalo(r):
    # a deep, short low, with a snort of air first
    out = whoosh(r, 0.25, 500, 1500, 1.0, 0.2)
    out = gain(out, 0.5)
    f = vibrato(line([(0, 80), (0.2, 95), (0.9, 78)], n_of(0.9)), 4, 15)
    mix(out, call(f, ((350, 3, 1.0), (700, 4, 0.5)), 0.05, r, points=[(0, 0), (0.15, 1), (0.7, 0.8), (0.9, 0)]), 0.25)
    return out


def goose(r):
    # "honk honk": nasal and bright
    out = []
    for t, f0 in ((0.0, 360), (0.34, 330)):
        f = glide(f0, f0 * 0.93, 0.25)
        mix(out, call(f, ((1100, 6, 1.0), (2300, 7, 0.6), (500, 4, 0.3)), 0.05, r,
                      points=[(0, 0), (0.02, 1), (0.2, 0.8), (0.25, 0)]), t)
    return out


# ---------------------------------------------------------------- jungle

def bison(r):
    # a puff through the nose, then a low grunt and a hoof stamp
    out = gain(whoosh(r, 0.3, 700, 300, 1.0, 0.15), 0.6)
    mix(out, call(glide(90, 70, 0.5), ((300, 3, 1.0), (600, 4, 0.4)), 0.2, r,
                  points=[(0, 0), (0.05, 1), (0.5, 0)]), 0.3)
    mix(out, thump(120, 50, 0.3, 0.07), 0.85, 0.9)
    return out


def fox(r):
    # two quick yips
    out = []
    for t in (0.0, 0.25):
        f = line([(0, 700), (0.04, 1100), (0.14, 750)], n_of(0.14))
        mix(out, call(f, ((1200, 5, 1.0), (2400, 6, 0.5)), 0.05, r, points=[(0, 0), (0.01, 1), (0.14, 0)]), t)
    return out


def crocodile(r):
    # "snap!" then "chomp chomp"
    out = []
    for t in (0.0, 0.28, 0.5):
        mix(out, knock(420, 0.15, 0.03, 3.1), t, 1.0)
        mix(out, click(r, 0.03, 2200, 1.0), t, 0.6)
    mix(out, call(glide(120, 90, 0.3), ((400, 4, 1.0),), 0.1, r, points=[(0, 0), (0.05, 0.6), (0.3, 0)]), 0.62, 0.6)
    return out


def hippo(r):
    # a big, happy "huh-huh-huh" from deep down
    out = []
    for i, t in enumerate((0.0, 0.2, 0.4)):
        f = glide(110 - 8 * i, 85 - 8 * i, 0.17)
        mix(out, call(f, ((350, 3, 1.0), (800, 4, 0.5)), 0.25, r, points=[(0, 0), (0.02, 1), (0.17, 0)]), t)
    mix(out, bubbles(r, 4, 0.7, 0.3, 200, 500, 0.4), 0.0)
    return out


def giraffe(r):
    # a long neck stretching up: a slide whistle rising, then a munch
    out = slide_whistle([(0, 350), (0.7, 1100)], 0.75)
    mix(out, crunch(r, 0.12, 1500), 0.85, 0.6)
    mix(out, crunch(r, 0.12, 1500), 1.05, 0.5)
    return out


def lion(r):
    # a short, round cartoon roar that ends with a lick of the lips
    out = roar(r, 160, 110, 0.95)
    mix(out, bubble(900, 0.06, 1.5), 1.05, 0.2)
    return out


def reindeer(r):
    # sleigh bells, shaken twice
    out = []
    for shake in (0.0, 0.42):
        for _ in range(9):
            t = shake + r.random() * 0.2
            f = 2600 + r.random() * 1800
            mix(out, bell(f, 0.35, ((1, 1.0, 1.0), (1.52, 0.6, 0.7), (2.3, 0.3, 0.5)), 0.07), t, 0.25)
    return out


def elephant(r):
    # a trumpet call with the trunk raised
    f = vibrato(line([(0, 300), (0.2, 620), (0.8, 560), (1.0, 480)], n_of(1.0)), 7, 35, 0.2)
    out = call(f, ((900, 3, 1.0), (1800, 4, 0.7), (3000, 6, 0.25)), 0.04, r,
               points=[(0, 0), (0.08, 1), (0.8, 0.8), (1.0, 0)])
    return saturate(out, 1.2)


# ---------------------------------------------------------------- ocean

def fish(r):
    # a flick of the tail into the water: splash and bubbles
    out = gain(whoosh(r, 0.15, 800, 2500, 1.0, 0.8), 0.4)
    mix(out, splash(r, 0.8), 0.12)
    return out


def seahorse(r):
    # a string of small bubbles rising, with a soft harp run
    out = bubbles(r, 10, 0.0, 0.9, 600, 1600, 0.45)
    mix(out, tune([("C5", 1), ("E5", 1), ("G5", 1), ("C6", 1)], 0.14, lambda f: pluck(f, 0.6, r, 0.994, 0.4), 0.4), 0.05)
    return out


def crab(r):
    # snip-snap of the claws
    out = []
    for i, t in enumerate((0.0, 0.16, 0.42, 0.58)):
        mix(out, knock(1400 if i % 2 == 0 else 1700, 0.1, 0.025, 2.3), t)
        mix(out, knock(700 if i % 2 == 0 else 850, 0.1, 0.03, 3.1), t, 0.5)
        mix(out, click(r, 0.015, 4500, 2.0), t, 0.5)
    return out


def turtle(r):
    # slow and gentle: three low bloops as it paddles along
    out = []
    for i, t in enumerate((0.0, 0.45, 0.9)):
        mix(out, perc(osc(glide(180 + 30 * i, 330 + 30 * i, 0.3, 0.7), SOFT), 0.02, 0.12), t, 0.9)
    mix(out, bubbles(r, 4, 0.2, 1.0, 300, 700, 0.3), 0.0)
    return out


def starfish(r):
    # a twinkle, like a star
    out = twinkle(r, 8, 0.0, 0.09, "E6", (0, 3, 7, 12, 15), 0.4)
    mix(out, gain(whoosh(r, 0.9, 5000, 8000, 1.5, 0.3), 0.15), 0.0)
    return out


def jellyfish(r):
    # wobbly, wibbly "wub-wub"
    f = line([(0, 240), (1.0, 320)], n_of(1.0))
    f = [v * (1 + 0.25 * math.sin(2 * math.pi * 5 * i / SR)) for i, v in enumerate(f)]
    out = osc(f, SOFT)
    out = biquad(out, "lp", [800 + 500 * math.sin(2 * math.pi * 5 * i / SR) for i in range(len(out))], 2)
    return shape(out, [(0, 0), (0.08, 1), (0.8, 0.8), (1.0, 0)])


def shrimp(r):
    # quick tail flicks backwards
    out = []
    for t in (0.0, 0.2, 0.4):
        mix(out, whoosh(r, 0.12, 1500, 4000, 1.5, 0.3), t, 0.6)
        mix(out, click(r, 0.02, 3500, 1.0), t + 0.1, 0.8)
    return out


def octopus(r):
    # a squishy wobble and a puff of ink
    f = vibrato(glide(200, 420, 0.5, 0.8), 9, 120)
    out = perc(osc(f, SOFT), 0.02, 0.2)
    ink = biquad(noise(0.35, r), "lp", 1200, 0.8)
    mix(out, shape(ink, [(0, 0), (0.03, 0.6), (0.35, 0)]), 0.5)
    mix(out, bubbles(r, 6, 0.6, 0.5, 400, 900, 0.4), 0.0)
    return out


# ---------------------------------------------------------------- bugs

def beetle(r):
    # a low whirr of hard wings opening, then a little click as they close
    f = vibrato(line([(0, 95), (0.2, 120), (0.8, 110)], n_of(0.8)), 13, 40)
    out = shape(buzz(f, 0.8, 35, 1600), [(0, 0), (0.1, 1), (0.7, 0.8), (0.8, 0)])
    mix(out, knock(1900, 0.05, 0.01), 0.85, 0.6)
    return out


def grasshopper(r):
    # chirp-chirp-chirp: fast rubbed pulses
    out = []
    for burst in range(3):
        for k in range(7):
            t = burst * 0.3 + k * 0.022
            mix(out, perc(tone(4200, 0.015, ((1, 1.0), (1.5, 0.3))), 0.001, 0.004), t, 0.7)
    return out


def butterfly(r):
    # soft wing flutters and a gentle rising chime
    out = []
    for k in range(8):
        mix(out, whoosh(r, 0.07, 600, 1400, 1.0), k * 0.09, 0.5)
    mix(out, tune([("G5", 1), ("B5", 1), ("D6", 1)], 0.2, g=0.35), 0.2)
    return out


def ladybird(r):
    # a tiny quick flutter, then "boop-bee-doo" as she lands
    f = [220] * n_of(0.35)
    out = shape(buzz(f, 0.5, 40, 2500), [(0, 0), (0.05, 1), (0.35, 0)])
    for i, (a, b) in enumerate(((600, 700), (900, 1000), (700, 650))):
        mix(out, perc(osc(glide(a, b, 0.1), SOFT), 0.004, 0.05), 0.4 + i * 0.12, 0.7)
    return out


def dragonfly(r):
    # a fast wing hum that zooms past
    f = line([(0, 140), (0.6, 190), (1.2, 120)], n_of(1.2))
    out = buzz(f, 1.0, 32, 3000)
    out = biquad(out, "bp", line([(0, 800), (0.6, 2000), (1.2, 700)], len(out)), 0.8)
    return shape(out, [(0, 0), (0.5, 1), (0.7, 1), (1.2, 0)])


def snail(r):
    # a slow, squelchy stretch and a soft pop
    f = vibrato(line([(0, 260), (1.0, 180)], n_of(1.0)), 3, 40)
    out = osc(f, SOFT)
    out = biquad(out, "lp", [500 + 300 * math.sin(2 * math.pi * 3 * i / SR) for i in range(len(out))], 3)
    out = shape(out, [(0, 0), (0.2, 1), (0.9, 0.8), (1.0, 0)])
    mix(out, bubble(500, 0.08, 2.0), 1.05, 0.8)
    return out


def bee(r):
    # buzzzz, flying in and away
    f = vibrato(line([(0, 210), (0.7, 250), (1.4, 200)], n_of(1.4)), 6, 60)
    out = buzz(f, 1.0, 0, 2200)
    return shape(out, [(0, 0), (0.4, 1), (1.0, 1), (1.4, 0)])


def worm(r):
    # a wiggly "wee-oo-wee-oo"
    f = [500 + 220 * math.sin(2 * math.pi * 2.5 * i / SR - math.pi / 2) for i in range(n_of(1.2))]
    return shape(osc(f, ((1, 1.0), (2, 0.1))), [(0, 0), (0.05, 1), (1.1, 0.9), (1.2, 0)])


# ---------------------------------------------------------------- dinosaurs

def albertaceratops(r):
    # the horned one paws the ground and snorts
    out = []
    for t in (0.0, 0.25):
        mix(out, thump(100, 45, 0.3, 0.07), t)
    mix(out, gain(whoosh(r, 0.35, 400, 1500, 1.0, 0.2), 0.7), 0.5)
    mix(out, call(glide(130, 100, 0.4), ((450, 3, 1.0), (900, 4, 0.4)), 0.2, r,
                  points=[(0, 0), (0.05, 1), (0.4, 0)]), 0.9, 0.8)
    return out


def tyrannosaurus(r):
    # a big stomp, then a deep but friendly "RAWR"
    out = thump(80, 35, 0.35, 0.1)
    mix(out, roar(r, 120, 80, 1.2, 24, ((420, 3, 1.0), (800, 4, 0.6), (2000, 6, 0.15)), 0.4), 0.2)
    return out


def stegosaurus(r):
    # a swing of the spiky tail and a thud
    out = whoosh(r, 0.45, 300, 1800, 1.2, 0.7)
    mix(out, thump(140, 60, 0.3, 0.06), 0.42)
    mix(out, call(glide(150, 120, 0.4), ((500, 3, 1.0),), 0.15, r, points=[(0, 0), (0.05, 0.6), (0.4, 0)]), 0.75, 0.5)
    return out


def brachiosaurus(r):
    # a long, low, gentle hoot from high up
    f = vibrato(line([(0, 110), (0.3, 140), (1.3, 120)], n_of(1.3)), 4, 20, 0.3)
    out = osc(f, ((1, 1.0), (2, 0.4), (3, 0.15)))
    out = biquad(out, "lp", 700, 0.9)
    return shape(out, [(0, 0), (0.3, 1), (1.0, 0.9), (1.3, 0)])


def ankylosaurus(r):
    # swish of the club tail and a hollow "bonk"
    out = whoosh(r, 0.4, 300, 1500, 1.0, 0.8)
    mix(out, knock(260, 0.35, 0.08, 2.4), 0.38)
    mix(out, thump(120, 60, 0.2, 0.05), 0.38, 0.6)
    return out


def parasaurolophus(r):
    # the crest call: a mellow horn "hooonk"
    f = vibrato(line([(0, 170), (0.12, 200), (1.0, 190), (1.3, 170)], n_of(1.3)), 5, 15, 0.25)
    out = call(f, ((400, 3, 1.0), (800, 4, 0.5), (1600, 5, 0.15)), 0.03, r,
               points=[(0, 0), (0.1, 1), (1.0, 0.85), (1.3, 0)])
    return lowpass1(out, 1800)


def spinosaurus(r):
    # wades in with a splash and snaps at a fish
    out = splash(r, 0.7)
    mix(out, knock(380, 0.15, 0.03, 3.1), 0.75)
    mix(out, knock(380, 0.15, 0.03, 3.1), 0.95)
    return out


def velociraptor(r):
    # quick pitter-patter feet and a chirpy "kree-kree"
    out = []
    for k in range(5):
        mix(out, knock(900, 0.05, 0.01), k * 0.08, 0.6)
    vow = ((1400, 5, 1.0), (2800, 6, 0.4))
    for t in (0.45, 0.68):
        f = line([(0, 900), (0.05, 1400), (0.16, 1000)], n_of(0.16))
        mix(out, call(f, vow, 0.05, r, points=[(0, 0), (0.01, 1), (0.16, 0)]), t)
    return out


# ---------------------------------------------------------------- fruit and vegetables

def pumpkin(r):
    # knock-knock on something round and hollow
    out = []
    for t in (0.0, 0.22):
        mix(out, knock(190, 0.4, 0.09, 2.1), t)
        mix(out, thump(150, 90, 0.2, 0.05), t, 0.4)
    return out


def tomato(r):
    # a juicy squish
    out = perc(biquad(noise(0.3, r), "lp", line([(0, 3000), (0.3, 500)], n_of(0.3)), 2), 0.004, 0.07)
    mix(out, perc(osc(glide(350, 150, 0.25)), 0.005, 0.08), 0.0, 0.6)
    mix(out, bubbles(r, 5, 0.05, 0.35, 500, 1200, 0.35), 0.0)
    return out


def eggplant(r):
    # a rubbery bounce
    return mix(boing(140, 300, 0.7, 9), boing(150, 280, 0.5, 9), 0.6, 0.5)


def carrot(r):
    # "snap!" and a couple of nibbles
    out = click(r, 0.03, 2500, 0.8)
    mix(out, knock(1200, 0.05, 0.01), 0.0, 0.6)
    for t in (0.25, 0.42, 0.59):
        mix(out, crunch(r, 0.15, 2200), t, 0.9)
    return out


def strawberry(r):
    # a sweet "pop" and a sparkle
    out = bubble(700, 0.07, 2.2)
    mix(out, twinkle(r, 5, 0.08, 0.07, "G6", (0, 4, 7, 12), 0.35), 0.0)
    return out


def watermelon(r):
    # thump, thump - ripe! - then one big crunchy bite
    out = thump(150, 100, 0.25, 0.08)
    mix(out, thump(150, 100, 0.25, 0.08), 0.25)
    mix(out, crunch(r, 0.25, 1800), 0.6, 1.0)
    mix(out, bubbles(r, 3, 0.7, 0.2, 900, 1500, 0.25), 0.0)
    return out


def mushroom(r):
    # boing! a bouncy jump up
    out = boing(220, 700, 0.6, 12)
    mix(out, bell(hz("C7"), 0.4, decay=0.1), 0.45, 0.3)
    return out


def apple(r):
    # one bright crunchy bite and a happy "mm"
    out = crunch(r, 0.22, 3200)
    mix(out, call(line([(0, 260), (0.2, 300), (0.35, 270)], n_of(0.35)), ((300, 3, 1.0), (2300, 8, 0.1)),
                  points=[(0, 0), (0.05, 1), (0.35, 0)], partials=SOFT), 0.4, 0.7)
    return out


# ---------------------------------------------------------------- jobs

def chef(r):
    # a sizzle in the pan and the "ding" of the kitchen bell
    siz = highpass1(noise(1.0, r), 3000)
    siz = [v * (0.5 + 0.5 * r.random()) for v in siz]
    out = shape(siz, [(0, 0), (0.05, 0.4), (0.8, 0.3), (1.0, 0)])
    mix(out, bell(hz("A6"), 0.9, decay=0.35), 0.45, 0.6)
    return out


def clown(r):
    # honk-honk on a bicycle horn and a slide whistle
    out = []
    for t in (0.0, 0.22):
        s = formants(osc(glide(380, 360, 0.16), SAW), ((800, 3, 1.0), (2000, 4, 0.6)))
        mix(out, shape(saturate(s, 2), [(0, 0), (0.01, 1), (0.13, 0.8), (0.16, 0)]), t, 0.8)
    mix(out, slide_whistle([(0, 500), (0.4, 1200), (0.6, 700)], 0.6), 0.5, 0.6)
    return out


def firefighter(r):
    # a soft two-tone fire engine, then a spray of water
    out = []
    for k in range(3):
        f = 720 if k % 2 == 0 else 960
        mix(out, shape(osc([f] * n_of(0.3), ((1, 1.0), (2, 0.15))), [(0, 0), (0.03, 1), (0.27, 1), (0.3, 0)]),
            k * 0.3, 0.6)
    spray = biquad(noise(0.6, r), "bp", 4000, 0.7)
    mix(out, shape(spray, [(0, 0), (0.1, 0.5), (0.6, 0)]), 0.9)
    return out


def diver(r):
    # blub-blub: breathing out big bubbles
    out = gain(whoosh(r, 0.3, 300, 800, 0.8, 0.3), 0.4)
    mix(out, bubbles(r, 12, 0.15, 1.0, 250, 800, 0.6), 0.0)
    return out


def doctor(r):
    # a heartbeat through the stethoscope: ba-dum, ba-dum
    out = []
    for t in (0.0, 0.7):
        mix(out, thump(70, 45, 0.2, 0.05), t)
        mix(out, thump(80, 50, 0.2, 0.05), t + 0.2, 0.7)
    return out


def plumber(r):
    # clank-clank on a pipe, and water gurgling through
    out = []
    for t in (0.0, 0.2):
        mix(out, bell(1250, 0.3, ((1, 1.0, 1.0), (2.76, 0.5, 0.6), (5.4, 0.25, 0.4)), 0.08), t, 0.7)
    mix(out, bubbles(r, 9, 0.45, 0.8, 250, 600, 0.55), 0.0)
    return out


def sailor(r):
    # the ship's horn, toot-toooot, and a splash against the side
    out = []
    for t, d in ((0.0, 0.25), (0.35, 0.7)):
        s = lowpass1(osc(vibrato([146] * n_of(d), 5, 6), SAW), 900)
        mix(out, shape(s, [(0, 0), (0.05, 1), (d - 0.08, 1), (d, 0)]), t)
    mix(out, gain(splash(r, 0.5), 0.3), 1.0)
    return out


def traffic_police(r):
    # the whistle: a trilled "pheeep, pheeeeep" like a friendly siren
    out = []
    for t, d in ((0.0, 0.25), (0.38, 0.75)):
        f = vibrato([2300] * n_of(d), 28, 90)
        s = osc(f, ((1, 1.0), (2, 0.05)))
        s = [v + 0.15 * (2 * r.random() - 1) for v in s]
        s = biquad(s, "bp", 2300, 2)
        mix(out, shape(s, [(0, 0), (0.02, 1), (d - 0.05, 1), (d, 0)]), t)
    return out


# ---------------------------------------------------------------- kitchen

def teapot(r):
    # the kettle sings: a soft whistle rising over a bubble
    out = bubbles(r, 8, 0.0, 0.7, 300, 700, 0.4)
    f = vibrato(line([(0, 1200), (1.2, 1700)], n_of(1.2)), 6, 20)
    s = osc(f, ((1, 1.0),))
    s = [v + 0.2 * (2 * r.random() - 1) for v in s]
    s = biquad(s, "bp", line([(0, 1200), (1.2, 1700)], len(s)), 4)
    mix(out, shape(s, [(0, 0), (0.6, 0.6), (1.1, 0.6), (1.2, 0)]), 0.3)
    return out


def light_bulb(r):
    # click - and a bright idea: "ding!"
    out = knock(2500, 0.04, 0.006)
    mix(out, bell(hz("E6"), 1.0, decay=0.4), 0.12, 0.6)
    mix(out, bell(hz("B6"), 0.9, decay=0.35), 0.14, 0.3)
    return out


def lamp(r):
    # click-click of the switch and a warm hum between
    out = knock(2200, 0.04, 0.006)
    mix(out, shape(osc([100] * n_of(0.6), ((1, 0.3), (2, 1.0), (3, 0.2))), [(0, 0), (0.1, 0.25), (0.5, 0.25), (0.6, 0)]),
        0.05)
    mix(out, knock(2000, 0.04, 0.006), 0.7)
    return out


def clock(r):
    # tick-tock, tick-tock
    out = []
    for k in range(4):
        f = 1900 if k % 2 == 0 else 1300
        mix(out, knock(f, 0.16, 0.035, 2.2), k * 0.34)
        mix(out, knock(f / 2, 0.25, 0.06, 3.0), k * 0.34, 0.7)
    return out


def washing_machine(r):
    # sloshing water, then the drum spins up
    slosh = biquad(noise(0.6, r), "lp", 900, 0.9)
    out = tremolo(slosh, 3.5, 0.9)
    out = shape(out, [(0, 0), (0.1, 0.8), (0.6, 0)])
    f = line([(0, 60), (1.0, 240)], n_of(1.0))
    spin = osc(f, ((1, 1.0), (2, 0.4), (3, 0.2)))
    spin = [s + 0.2 * (2 * r.random() - 1) for s in spin]
    spin = lowpass1(spin, 1500)
    mix(out, shape(spin, [(0, 0), (0.3, 0.6), (0.9, 0.8), (1.0, 0)]), 0.5)
    return out


def rice_cooker(r):
    # a puff of steam and the cheerful "ready" tune
    out = gain(highpass1(whoosh(r, 0.5, 2500, 5000, 0.8, 0.2), 1500), 0.6)
    beep = lambda f: shape(osc([f] * n_of(0.13), ((1, 1.0), (3, 0.15))), [(0, 0), (0.01, 1), (0.11, 1), (0.13, 0)])
    mix(out, tune([("E6", 1), ("C6", 1), ("G6", 2)], 0.16, beep, 0.5), 0.5)
    return out


def fan(r):
    # whirr: the blades speed up and hum
    s = biquad(noise(1.4, r), "bp", 700, 0.7)
    rate = line([(0, 6), (1.0, 22), (1.4, 22)], len(s))
    ph = 0.0
    out = [0.0] * len(s)
    for i, v in enumerate(s):
        ph += 2 * math.pi * rate[i] / SR
        out[i] = v * (0.6 + 0.4 * math.sin(ph))
    mix(out, osc(line([(0, 60), (1.0, 110), (1.4, 110)], len(s)), ((1, 0.2), (2, 0.1))), 0.0)
    return shape(out, [(0, 0), (0.3, 0.8), (1.1, 1), (1.4, 0)])


def radio(r):
    # tuning in with a little whistle, then a happy tune through a small speaker
    out = gain(shape(osc(line([(0, 1800), (0.3, 900)], n_of(0.3)), SINE), [(0, 0), (0.05, 0.4), (0.3, 0)]), 0.6)
    mix(out, gain(biquad(noise(0.3, r), "bp", 2500, 1.0), 0.15), 0.0)
    mel = tune([("C5", 1), ("E5", 1), ("G5", 1), ("E5", 1), ("C6", 2)], 0.14,
               lambda f: perc(osc([f] * n_of(0.3), square_partials(5)), 0.005, 0.12), 0.4)
    mel = biquad(mel, "bp", 1200, 0.6)
    mix(out, mel, 0.3)
    return out


RECIPES = {
    "sheep": sheep, "cow": cow, "goat": goat, "hen": hen, "rooster": rooster, "pig": pig,
    "buffalo": buffalo, "goose": goose,
    "bison": bison, "fox": fox, "crocodile": crocodile, "hippo": hippo, "giraffe": giraffe, "lion": lion,
    "reindeer": reindeer, "elephant": elephant,
    "fish": fish, "seahorse": seahorse, "crab": crab, "turtle": turtle, "starfish": starfish,
    "jellyfish": jellyfish, "shrimp": shrimp, "octopus": octopus,
    "beetle": beetle, "grasshopper": grasshopper, "butterfly": butterfly, "ladybird": ladybird,
    "dragonfly": dragonfly, "snail": snail, "bee": bee, "worm": worm,
    "albertaceratops": albertaceratops, "tyrannosaurus": tyrannosaurus, "stegosaurus": stegosaurus,
    "brachiosaurus": brachiosaurus, "ankylosaurus": ankylosaurus, "parasaurolophus": parasaurolophus,
    "spinosaurus": spinosaurus, "velociraptor": velociraptor,
    "pumpkin": pumpkin, "tomato": tomato, "eggplant": eggplant, "carrot": carrot, "strawberry": strawberry,
    "watermelon": watermelon, "mushroom": mushroom, "apple": apple,
    "chef": chef, "clown": clown, "firefighter": firefighter, "diver": diver, "doctor": doctor,
    "plumber": plumber, "sailor": sailor, "traffic-police": traffic_police,
    "teapot": teapot, "light-bulb": light_bulb, "lamp": lamp, "clock": clock,
    "washing-machine": washing_machine, "rice-cooker": rice_cooker, "fan": fan, "radio": radio,
}


def fallback(r):
    """For a picture without its own sound yet: a bright 'ta-da' that is never wrong."""
    return mix(boing(300, 600, 0.4, 10), twinkle(r, 4, 0.25, 0.08, "C6", (0, 4, 7, 12), 0.35), 0.0)


def make(picture):
    recipe = RECIPES.get(picture)
    if recipe is None:
        print(f"warning: no action sound written for '{picture}', using the generic one", file=sys.stderr)
        recipe = fallback
    out = recipe(rng_for(picture))
    limit_n = n_of(1.95)
    if len(out) > limit_n:
        out = shape(out[:limit_n], [(0, 1), (1.85, 1), (1.95, 0)])
    return fade(out, 0.003, 0.02)
