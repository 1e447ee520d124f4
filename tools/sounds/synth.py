"""Small mono synthesiser: oscillators, envelopes, noise, filters and a loudness meter.

Everything works on plain Python lists of floats at 48 kHz, so the generator needs
nothing beyond the standard library. Every random source is seeded, so the same
call gives the same samples on every run.
"""

import math
import random
import zlib
from collections import deque

SR = 48000
TAU = 2.0 * math.pi


def n_of(seconds):
    return max(0, int(round(seconds * SR)))


def silence(seconds):
    return [0.0] * n_of(seconds)


def rng_for(name):
    """A random source seeded from a name, stable across runs and Python versions."""
    return random.Random(zlib.crc32(name.encode("utf-8")))


# ---------------------------------------------------------------- contours

def line(points, n=None):
    """Piecewise-linear contour from (seconds, value) points; holds the last value."""
    if n is None:
        n = n_of(points[-1][0])
    out = [points[-1][1]] * n
    for (t0, v0), (t1, v1) in zip(points, points[1:]):
        i0, i1 = n_of(t0), min(n, n_of(t1))
        span = max(1, n_of(t1) - i0)
        for i in range(i0, i1):
            out[i] = v0 + (v1 - v0) * (i - i0) / span
    if points[0][0] > 0:
        for i in range(min(n, n_of(points[0][0]))):
            out[i] = points[0][1]
    return out


def glide(f0, f1, seconds, curve=1.0):
    """Exponential pitch glide from f0 to f1; curve > 1 stays near f0 longer."""
    n = n_of(seconds)
    if n == 0:
        return []
    r = math.log(f1 / f0)
    return [f0 * math.exp(r * (i / max(1, n - 1)) ** curve) for i in range(n)]


def vibrato(freqs, rate, cents, delay=0.0):
    d = n_of(delay)
    out = list(freqs)
    for i in range(d, len(out)):
        out[i] *= 2.0 ** (cents / 1200.0 * math.sin(TAU * rate * (i - d) / SR))
    return out


# ---------------------------------------------------------------- sources

SINE = ((1, 1.0),)
SOFT = ((1, 1.0), (2, 0.25), (3, 0.08))


def saw_partials(count=10):
    return tuple((k, 1.0 / k) for k in range(1, count + 1))


def square_partials(count=7):
    return tuple((k, 1.0 / k) for k in range(1, 2 * count, 2))


def osc(freqs, partials=SINE, phase=0.0):
    """Additive oscillator that follows a per-sample frequency list.

    Partials above 20 kHz are dropped sample by sample, so fast glides stay clean."""
    out = [0.0] * len(freqs)
    ph = phase
    step = TAU / SR
    sin = math.sin
    for i, f in enumerate(freqs):
        ph += f * step
        s = 0.0
        for m, a in partials:
            if f * m < 20000.0:
                s += a * sin(m * ph)
        out[i] = s
    return out


def tone(freq, seconds, partials=SINE):
    return osc([freq] * n_of(seconds), partials)


def noise(seconds, rng):
    r = rng.random
    return [2.0 * r() - 1.0 for _ in range(n_of(seconds))]


def bell(freq, seconds, partials=((1, 1.0, 1.0), (2.0, 0.35, 0.45), (3.0, 0.12, 0.3), (4.2, 0.06, 0.2)),
         decay=0.6, attack=0.004):
    """Struck tone: each partial (ratio, amplitude, relative decay) fades on its own."""
    n = n_of(seconds)
    out = [0.0] * n
    a_n = max(1, n_of(attack))
    for ratio, amp, rel in partials:
        f = freq * ratio
        if f >= 20000:
            continue
        w = TAU * f / SR
        k = 1.0 / (SR * decay * rel)
        for i in range(n):
            out[i] += amp * math.sin(w * i) * math.exp(-i * k)
    for i in range(min(a_n, n)):
        out[i] *= i / a_n
    return out


def pluck(freq, seconds, rng, damping=0.996, brightness=0.5):
    """Plucked string by a delay line fed with filtered noise."""
    n = n_of(seconds)
    period = max(2, int(round(SR / freq)))
    buf = [2.0 * rng.random() - 1.0 for _ in range(period)]
    prev = 0.0
    for i in range(period):  # soften the excitation
        prev = prev + brightness * (buf[i] - prev)
        buf[i] = prev
    out = [0.0] * n
    idx = 0
    for i in range(n):
        cur = buf[idx]
        nxt = buf[(idx + 1) % period]
        out[i] = cur
        buf[idx] = damping * 0.5 * (cur + nxt)
        idx = (idx + 1) % period
    return out


# ---------------------------------------------------------------- shaping

def mul(a, b):
    return [x * y for x, y in zip(a, b)]


def gain(x, g):
    return [v * g for v in x]


def env(points, n):
    return line(points, n)


def shape(x, points):
    """Multiply by a piecewise-linear envelope given in (seconds, level) points."""
    return mul(x, line(points, len(x)))


def perc(x, attack=0.003, decay=0.2):
    """Fast attack then exponential decay with time constant `decay`."""
    a = max(1, n_of(attack))
    k = 1.0 / (SR * decay)
    return [v * (i / a if i < a else math.exp(-(i - a) * k)) for i, v in enumerate(x)]


def tremolo(x, rate, depth, phase=0.0):
    return [v * (1.0 - depth * 0.5 * (1.0 - math.cos(TAU * rate * i / SR + phase))) for i, v in enumerate(x)]


def fade(x, fade_in=0.004, fade_out=0.008):
    """Raised-cosine ends so a sound never starts or stops with a click."""
    out = list(x)
    n = len(out)
    fi, fo = min(n, n_of(fade_in)), min(n, n_of(fade_out))
    for i in range(fi):
        out[i] *= 0.5 - 0.5 * math.cos(math.pi * i / fi)
    for i in range(fo):
        out[n - 1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / fo)
    if n:
        out[0] = 0.0
        out[-1] = 0.0
    return out


def mix(dst, src, at=0.0, g=1.0, wrap=False):
    """Add src into dst starting at `at` seconds; grows dst, or wraps round it for loops."""
    start = n_of(at)
    if wrap:
        n = len(dst)
        for i, v in enumerate(src):
            dst[(start + i) % n] += g * v
        return dst
    end = start + len(src)
    if end > len(dst):
        dst.extend([0.0] * (end - len(dst)))
    for i, v in enumerate(src):
        dst[start + i] += g * v
    return dst


def seq(parts):
    """Concatenate (samples, gap-after-seconds) pairs or plain sample lists."""
    out = []
    for p in parts:
        if isinstance(p, tuple):
            out.extend(p[0])
            out.extend(silence(p[1]))
        else:
            out.extend(p)
    return out


def saturate(x, drive=1.5):
    t = math.tanh(drive)
    return [math.tanh(drive * v) / t for v in x]


# ---------------------------------------------------------------- filters

def lowpass1(x, fc):
    a = 1.0 - math.exp(-TAU * fc / SR)
    y = 0.0
    out = [0.0] * len(x)
    for i, v in enumerate(x):
        y += a * (v - y)
        out[i] = y
    return out


def highpass1(x, fc):
    low = lowpass1(x, fc)
    return [v - l for v, l in zip(x, low)]


def _coeffs(kind, fc, q):
    fc = min(max(fc, 10.0), SR * 0.45)
    w = TAU * fc / SR
    c, s = math.cos(w), math.sin(w)
    al = s / (2.0 * q)
    if kind == "lp":
        b = ((1 - c) / 2, 1 - c, (1 - c) / 2)
    elif kind == "hp":
        b = ((1 + c) / 2, -(1 + c), (1 + c) / 2)
    else:  # band-pass, 0 dB at the centre
        b = (al, 0.0, -al)
    a0 = 1 + al
    return b[0] / a0, b[1] / a0, b[2] / a0, -2 * c / a0, (1 - al) / a0


def biquad(x, kind, fc, q=0.707):
    """RBJ low-pass, high-pass or band-pass; fc may be a per-sample list for sweeps."""
    sweep = isinstance(fc, list)
    b0, b1, b2, a1, a2 = _coeffs(kind, fc[0] if sweep else fc, q)
    x1 = x2 = y1 = y2 = 0.0
    out = [0.0] * len(x)
    for i, v in enumerate(x):
        if sweep and i % 32 == 0:
            b0, b1, b2, a1, a2 = _coeffs(kind, fc[min(i, len(fc) - 1)], q)
        y = b0 * v + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
        x2, x1, y2, y1 = x1, v, y1, y
        out[i] = y
    return out


def formants(x, bands):
    """Sum of band-passes (centre, q, gain): a vowel colour for a buzzy source."""
    out = [0.0] * len(x)
    for f, q, g in bands:
        for i, v in enumerate(biquad(x, "bp", f, q)):
            out[i] += g * v
    return out


# ---------------------------------------------------------------- measuring

def peak(x):
    return max((abs(v) for v in x), default=0.0)


def db(v):
    return 20.0 * math.log10(v) if v > 0 else -math.inf


def _k_weight(x):
    # The two K-weighting stages (high shelf, then high-pass) with their 48 kHz coefficients.
    stages = (
        ((1.53512485958697, -2.69169618940638, 1.19839281085285), (-1.69065929318241, 0.73248077421585)),
        ((1.0, -2.0, 1.0), (-1.99004745483398, 0.99007225036621)),
    )
    for (b0, b1, b2), (a1, a2) in stages:
        x1 = x2 = y1 = y2 = 0.0
        out = [0.0] * len(x)
        for i, v in enumerate(x):
            y = b0 * v + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
            x2, x1, y2, y1 = x1, v, y1, y
            out[i] = y
        x = out
    return x


def loudness(channels):
    """Integrated loudness in LUFS, gated in 400 ms blocks with 75 % overlap.

    A clip shorter than one block is measured as one block padded with silence,
    which is how a listener hears a short blip against a longer sound."""
    if isinstance(channels[0], float):
        channels = [channels]
    block, step = n_of(0.4), n_of(0.1)
    weighted = []
    for ch in channels:
        w = _k_weight(list(ch))
        if len(w) < block:
            w.extend([0.0] * (block - len(w)))
        sq = [0.0]
        acc = 0.0
        for v in w:
            acc += v * v
            sq.append(acc)
        weighted.append(sq)
    n = len(weighted[0]) - 1
    powers = []
    for start in range(0, n - block + 1, step):
        z = sum((sq[start + block] - sq[start]) / block for sq in weighted)
        powers.append(z)
    if not powers:
        return -math.inf
    gated = [z for z in powers if z > 0 and -0.691 + 10 * math.log10(z) > -70.0]
    if not gated:
        return -math.inf
    rel = -0.691 + 10 * math.log10(sum(gated) / len(gated)) - 10.0
    final = [z for z in gated if -0.691 + 10 * math.log10(z) > rel]
    return -0.691 + 10 * math.log10(sum(final) / len(final))


def limit(x, ceiling, lookahead=0.003, release=0.06):
    """Peak limiter: gain never lets |x| pass the ceiling, eases back over `release`."""
    n = len(x)
    want = [min(1.0, ceiling / abs(v)) if v else 1.0 for v in x]
    la = max(1, n_of(lookahead))
    # running minimum of the wanted gain over the next `la` samples
    ahead = [1.0] * n
    q = deque()
    for i in range(n - 1, -1, -1):
        while q and want[q[-1]] >= want[i]:
            q.pop()
        q.append(i)
        while q[0] > i + la:
            q.popleft()
        ahead[i] = want[q[0]]
    ka = 1.0 - math.exp(-4.0 / la)
    kr = 1.0 - math.exp(-1.0 / (SR * release))
    g = 1.0
    out = [0.0] * n
    for i in range(n):
        target = ahead[i]
        g += (ka if target < g else kr) * (target - g)
        out[i] = max(-ceiling, min(ceiling, x[i] * g))
    return out
