#!/usr/bin/env python3
"""Generate every sound of the game from nothing and write them as small Ogg Vorbis files.

    python3 tools/sounds/make_sounds.py            # everything
    python3 tools/sounds/make_sounds.py --only 'farm/*' --only jingle

Writes content/sounds/*.ogg and en.ogg, vi.ogg and action.ogg in every picture folder,
then decodes what it wrote and prints a table of length, peak, RMS and loudness.
Running it again gives byte-identical files.
"""

import argparse
import fnmatch
import json
import os
import shutil
import subprocess
import sys
import tempfile
import wave
import zlib
from array import array
from concurrent.futures import ProcessPoolExecutor
from pathlib import Path

sys.path.insert(0, str(Path(__file__).resolve().parent))

import actions  # noqa: E402
import interface  # noqa: E402
from synth import SR, fade, limit, loudness, peak  # noqa: E402

ROOT = Path(__file__).resolve().parents[2]
PICTURES = ROOT / "content" / "pictures"
SOUNDS = ROOT / "content" / "sounds"

# Loudness targets (integrated LUFS) and the sample-peak ceiling every file keeps under.
# Names, actions, the jingle and the fanfare share one level; taps sit a little below it
# so they never shout over a name; the fill is softer still; the music stays well under speech.
TARGETS = {"voice": -16.0, "action": -16.0, "jingle": -16.0, "done": -16.0, "tap": -18.0, "fill": -20.0,
           "music": -27.0}
CEILING_DB = -2.0
QUALITY = {"voice": 0, "music": 1}  # oggenc -q; anything else uses the default below
DEFAULT_QUALITY = 2

ENGLISH_SPEED = 0.78   # the synthetic voice's speaking rate: below 1 is slower
VIETNAMESE_VOICE = "vi+f3"
VIETNAMESE_WPM = 100
VIETNAMESE_PITCH = 62

TUTORIAL = {"en": "Tap the picture!", "vi": "Chạm vào bức tranh nhé!"}

# The word a parent says to a child, where a written name is a formal or regional one.
# Keys are written names; anything not listed is spoken as written, so a corrected name
# in a picture's file is picked up the next time this runs.
EVERYDAY = {
    "Cock": "Rooster",
    "Chicken": "Hen",
    "Locust": "Grasshopper",
    "Ladybug": "Ladybird",
    "Traffic police": "Traffic police officer",
    "Policeman": "Traffic police officer",
    "Con gà": "Con gà mái",
    "Con cào cào": "Con châu chấu",
}

# How the English voice should say words its letter-to-sound rules get wrong.
LEXICON = {
    "tyrannosaurus": "((t ax) 0) ((r ae) 2) ((n ax) 0) ((s ao) 1) ((r ax s) 0)",
    "stegosaurus": "((s t eh) 2) ((g ax) 0) ((s ao) 1) ((r ax s) 0)",
    "brachiosaurus": "((b r ey) 2) ((k iy) 0) ((ax) 0) ((s ao) 1) ((r ax s) 0)",
    "ankylosaurus": "((ae ng) 2) ((k ax) 0) ((l ow) 0) ((s ao) 1) ((r ax s) 0)",
    "parasaurolophus": "((p ae) 2) ((r ax) 0) ((s ao) 0) ((r aa) 1) ((l ax) 0) ((f ax s) 0)",
    "spinosaurus": "((s p ay) 2) ((n ax) 0) ((s ao) 1) ((r ax s) 0)",
    "velociraptor": "((v ax) 0) ((l aa) 1) ((s ax) 0) ((r ae p) 2) ((t er) 0)",
    "albertaceratops": "((ae l) 0) ((b er) 1) ((t ax) 0) ((s eh) 2) ((r ax) 0) ((t aa p s) 0)",
}


# ---------------------------------------------------------------- the list of jobs

def pictures(root=PICTURES):
    """(topic, picture, nameEN, nameVI) for every picture, in the order the game lists them."""
    topics = json.loads((root / "topics.json").read_text(encoding="utf-8"))
    out = []
    for topic in topics:
        info = json.loads((root / topic / "topic.json").read_text(encoding="utf-8"))
        for pic in info["pictures"]:
            data = json.loads((root / topic / pic / "picture.json").read_text(encoding="utf-8"))
            out.append((topic, pic, data["nameEN"].strip(), data["nameVI"].strip()))
    return out


def spoken(name):
    return EVERYDAY.get(name, name)


def jobs(root=PICTURES):
    """Every file to write: (label, path relative to the repository, kind, argument)."""
    out = [(f"sounds/{name}", f"content/sounds/{name}.ogg",
            "jingle" if name == "jingle" else "done" if name in ("done", "cheer") else "fill" if name == "fill" else "tap",
            name) for name in interface.INTERFACE]
    out.append(("sounds/music", "content/sounds/music.ogg", "music", None))
    out.append(("sounds/tutorial-en", "content/sounds/tutorial-en.ogg", "voice", ("en", TUTORIAL["en"])))
    out.append(("sounds/tutorial-vi", "content/sounds/tutorial-vi.ogg", "voice", ("vi", TUTORIAL["vi"])))
    for topic, pic, en, vi in pictures(root):
        base = f"content/pictures/{topic}/{pic}"
        out.append((f"{topic}/{pic}/en", f"{base}/en.ogg", "voice", ("en", spoken(en))))
        out.append((f"{topic}/{pic}/vi", f"{base}/vi.ogg", "voice", ("vi", spoken(vi))))
        out.append((f"{topic}/{pic}/action", f"{base}/action.ogg", "action", (topic, pic)))
    return out


# ---------------------------------------------------------------- tools

def run(cmd, **kw):
    done = subprocess.run(cmd, capture_output=True, **kw)
    if done.returncode:
        err = done.stderr if isinstance(done.stderr, str) else done.stderr.decode("utf-8", "replace")
        raise RuntimeError(f"{cmd[0]} failed ({done.returncode}): {' '.join(map(str, cmd))}\n{err}")
    return done


def have_slt_hts():
    if not shutil.which("festival"):
        return False
    probe = subprocess.run(["festival", "-b", "(voice_cmu_us_slt_arctic_hts)"], capture_output=True, text=True)
    return probe.returncode == 0 and "SIOD ERROR" not in probe.stderr + probe.stdout


def check_tools():
    missing = [t for t in ("sox", "oggenc", "espeak-ng") if not shutil.which(t)]
    if not have_slt_hts() and not shutil.which("flite"):
        missing.append("festival with festvox-us-slt-hts, or flite")
    if missing:
        sys.exit("missing: " + ", ".join(missing) + "\n(see tools/sounds/README.md)")


def sox_read(path, channels=1, effects=()):
    """Decode anything sox reads into float channels at 48 kHz."""
    raw = run(["sox", "-V1", str(path), "-t", "f32", "-c", str(channels), "-r", str(SR), "-", *effects]).stdout
    data = array("f")
    data.frombytes(raw)
    if sys.byteorder != "little":
        data.byteswap()
    if channels == 1:
        return [list(data)]
    return [list(data[c::channels]) for c in range(channels)]


def sox_effects(chans, effects):
    """Run float channels through sox effects (reverb and the like)."""
    n = len(chans)
    inter = array("f", [0.0]) * (len(chans[0]) * n)
    for c, ch in enumerate(chans):
        inter[c::n] = array("f", ch)
    fmt = ["-t", "f32", "-r", str(SR), "-c", str(n)]
    raw = run(["sox", "-V1", *fmt, "-", *fmt, "-", *effects], input=inter.tobytes()).stdout
    data = array("f")
    data.frombytes(raw)
    return [list(data[c::n]) for c in range(n)]


def english(text, workdir):
    wav = Path(workdir) / "en.wav"
    if have_slt_hts():
        words = [w.strip(".,!?").lower() for w in text.split()]
        lex = "".join(f"(lex.add.entry '(\"{w}\" nil ({LEXICON[w]})))\n" for w in words if w in LEXICON)
        said = text if text[-1] in ".!?" else text + "."
        script = (
            "(voice_cmu_us_slt_arctic_hts)\n"
            f"(set! hts_engine_params (append hts_engine_params (list (list \"-r\" {ENGLISH_SPEED}))))\n"
            f"{lex}"
            f"(utt.save.wave (utt.synth (Utterance Text \"{said}\")) \"{wav}\" 'riff)\n"
        )
        scm = Path(workdir) / "say.scm"
        scm.write_text(script, encoding="utf-8")
        run(["festival", "-b", str(scm)])
    else:
        run(["flite", "-voice", "slt", "--setf", f"duration_stretch={1 / ENGLISH_SPEED:.3f}",
             "-t", text, "-o", str(wav)])
    return wav


def vietnamese(text, workdir):
    wav = Path(workdir) / "vi.wav"
    run(["espeak-ng", "-v", VIETNAMESE_VOICE, "-s", str(VIETNAMESE_WPM), "-p", str(VIETNAMESE_PITCH),
         "-g", "3", "-w", str(wav), text])
    return wav


def trim(x, floor_db=-45.0, before=0.015, after=0.07, lead=0.02):
    """Cut the synthesiser's leading and trailing silence, keeping a little air."""
    thr = peak(x) * 10 ** (floor_db / 20)
    idx = [i for i, v in enumerate(x) if abs(v) > thr]
    if not idx:
        return x
    a = max(0, idx[0] - int(before * SR))
    b = min(len(x), idx[-1] + int(after * SR))
    return [0.0] * int(lead * SR) + x[a:b] + [0.0] * int(0.03 * SR)


# ---------------------------------------------------------------- rendering

def render(kind, arg, workdir):
    """Raw channels for one job, before levelling."""
    if kind == "voice":
        lang, text = arg
        wav = english(text, workdir) if lang == "en" else vietnamese(text, workdir)
        # a gentle compressor evens out the synthesisers' plosive spikes before levelling
        (mono,) = sox_read(wav, 1, ["highpass", "70", "norm", "-3",
                                    "compand", "0.002,0.08", "3:-50,-50,-24,-18,0,-7", "0", "-90", "0.002",
                                    "rate", "-v", str(SR)])
        return [trim(mono)]
    if kind == "music":
        left, right = interface.music()
        # three laps through the reverb, keep the middle one: its start carries the
        # tail of the lap before, which is exactly what the loop point needs
        wet = sox_effects([left * 3, right * 3], ["reverb", "45", "60", "80", "100", "10", "-6"])
        n = len(left)
        return [ch[n:2 * n] for ch in wet]
    if kind == "action":
        topic, pic = arg
        return [actions.make(pic)]
    sig = interface.INTERFACE[arg]()
    if arg in ("jingle", "done", "open", "fill"):
        room = {"jingle": "40", "done": "35", "open": "25", "fill": "30"}[arg]
        sig = sox_effects([sig + [0.0] * int(0.4 * SR)], ["reverb", room, "50", "60", "100", "0", "-8"])[0]
        sig = tail_trim(sig)
    return [sig]


def tail_trim(x, floor_db=-60.0):
    thr = peak(x) * 10 ** (floor_db / 20)
    end = len(x)
    while end > 1 and abs(x[end - 1]) < thr:
        end -= 1
    return x[:end]


def level(chans, target, loop=False):
    """Bring a sound to its loudness target under the peak ceiling, with click-free ends."""
    if not loop:
        chans = [fade(ch, 0.004, 0.012) for ch in chans]
    ceiling = 10 ** (CEILING_DB / 20)
    now = loudness(chans)
    g = 10 ** ((target - now) / 20)
    pk = max(peak(ch) for ch in chans) * g
    if pk > ceiling:
        over = pk / ceiling
        if over > 10 ** (6 / 20):  # more than 6 dB of limiting would dull it: give up some loudness
            g /= over / 10 ** (6 / 20)
    chans = [[v * g for v in ch] for ch in chans]
    if max(peak(ch) for ch in chans) > ceiling:
        chans = [limit(ch, ceiling * 0.98) for ch in chans]
        if not loop:
            chans = [fade(ch, 0.002, 0.004) for ch in chans]
    return chans


def write_ogg(chans, dest, quality, serial):
    dest.parent.mkdir(parents=True, exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        wav_path = Path(tmp) / "out.wav"
        n = len(chans)
        pcm = array("h", [0]) * (len(chans[0]) * n)
        for c, ch in enumerate(chans):
            pcm[c::n] = array("h", (max(-32767, min(32767, int(round(v * 32767)))) for v in ch))
        if sys.byteorder != "little":
            pcm.byteswap()
        with wave.open(str(wav_path), "wb") as w:
            w.setnchannels(n)
            w.setsampwidth(2)
            w.setframerate(SR)
            w.writeframes(pcm.tobytes())
        tmp_ogg = Path(tmp) / "out.ogg"
        run(["oggenc", "-Q", "-q", str(quality), "-s", str(serial), "-o", str(tmp_ogg), str(wav_path)])
        shutil.copyfile(tmp_ogg, dest)


def build(job):
    label, rel, kind, arg = job
    with tempfile.TemporaryDirectory() as tmp:
        chans = render(kind, arg, tmp)
        chans = level(chans, TARGETS[kind], loop=(kind == "music"))
        write_ogg(chans, ROOT / rel, QUALITY.get(kind, DEFAULT_QUALITY), zlib.crc32(rel.encode()) & 0x7FFFFFFF)
    return measure(job)


# ---------------------------------------------------------------- measuring

def sox_stats(path):
    text = run(["sox", "-V1", str(path), "-n", "stats"], text=True).stderr
    found = {}
    for line in text.splitlines():
        parts = line.rsplit(None, 1)
        if len(parts) == 2 and not line.startswith(" "):
            found[parts[0].strip()] = parts[1]
    # with two channels sox prints one column each plus an overall one: take the overall
    for line in text.splitlines():
        cols = line.split()
        if cols[:2] == ["Pk", "lev"] and len(cols) > 4:
            found["Pk lev dB"] = cols[3]
        if cols[:2] == ["RMS", "lev"] and len(cols) > 4:
            found["RMS lev dB"] = cols[3]
    return found


def measure(job):
    label, rel, kind, _ = job
    path = ROOT / rel
    chans = 2 if kind == "music" else 1
    decoded = sox_read(path, chans)
    st = sox_stats(path)
    return {
        "label": label, "kind": kind, "size": path.stat().st_size,
        "length": len(decoded[0]) / SR,
        "peak": float(st.get("Pk lev dB", "-inf")),
        "rms": float(st.get("RMS lev dB", "-inf")),
        "lufs": loudness(decoded),
        "seam": seam(decoded) if kind == "music" else None,
    }


def seam(chans):
    """Jump across the loop point, relative to the largest sample-to-sample step inside."""
    worst = 0.0
    for ch in chans:
        inner = max(abs(b - a) for a, b in zip(ch, ch[1:]))
        worst = max(worst, abs(ch[0] - ch[-1]) / inner if inner else 0.0)
    return worst


def problems(row):
    out = []
    if row["peak"] > -1.0:
        out.append("peak over -1 dBFS")
    if row["kind"] == "action" and row["length"] >= 2.0:
        out.append("action 2 s or longer")
    if row["kind"] == "music" and row["length"] < 30.0:
        out.append("loop under 30 s")
    if row["seam"] is not None and row["seam"] > 0.5:
        out.append("step at the loop point")
    if abs(row["lufs"] - TARGETS[row["kind"]]) > 3.0:
        out.append(f"{row['lufs'] - TARGETS[row['kind']]:+.1f} LU off target")
    return out


def table(rows):
    print(f"{'file':44} {'kind':6} {'length s':>8} {'peak dB':>8} {'RMS dB':>7} {'LUFS':>6} {'KB':>6}  notes")
    for r in rows:
        notes = ", ".join(problems(r))
        if r["seam"] is not None:
            notes = (f"loop step {r['seam']:.2f} " + notes).strip()
        print(f"{r['label']:44} {r['kind']:6} {r['length']:8.2f} {r['peak']:8.1f} {r['rms']:7.1f} "
              f"{r['lufs']:6.1f} {r['size'] / 1024:6.1f}  {notes}")
    total = sum(r["size"] for r in rows)
    print(f"{len(rows)} files, {total / 1024 / 1024:.2f} MB")
    return sum(1 for r in rows if problems(r))


def main(argv=None):
    p = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    p.add_argument("--only", action="append", default=[],
                   help="build only labels matching this pattern (e.g. 'farm/*', 'sounds/*', '*/action')")
    p.add_argument("--measure", action="store_true", help="only measure the files already written")
    p.add_argument("--jobs", type=int, default=os.cpu_count() or 1)
    args = p.parse_args(argv)
    todo = [j for j in jobs() if not args.only or any(fnmatch.fnmatch(j[0], pat) for pat in args.only)]
    if not todo:
        sys.exit("nothing matches")
    if not args.measure:
        check_tools()
        print("English voice:", "festival cmu_us_slt_arctic_hts" if have_slt_hts() else "flite slt",
              "| Vietnamese voice: espeak-ng", VIETNAMESE_VOICE, file=sys.stderr)
    work = measure if args.measure else build
    with ProcessPoolExecutor(max_workers=args.jobs) as pool:
        rows = list(pool.map(work, todo))
    bad = table(rows)
    if bad:
        print(f"{bad} file(s) need a look", file=sys.stderr)
    return 1 if bad else 0


if __name__ == "__main__":
    sys.exit(main())
