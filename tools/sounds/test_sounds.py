"""Checks of the sound generator: python3 -m unittest discover tools/sounds"""

import json
import math
import sys
import tempfile
import unittest
from pathlib import Path

sys.path.insert(0, str(Path(__file__).resolve().parent))

import actions  # noqa: E402
import interface  # noqa: E402
import make_sounds  # noqa: E402
from synth import SR, loudness, mix, n_of, peak  # noqa: E402


def sine(freq, seconds, amp):
    return [amp * math.sin(2 * math.pi * freq * i / SR) for i in range(n_of(seconds))]


class LoudnessMeter(unittest.TestCase):
    def test_reference_tones(self):
        # a full-scale 997 Hz tone on one channel reads -3.01 LUFS; the scale is logarithmic
        for amp, expected in ((1.0, -3.01), (0.1, -23.01)):
            with self.subTest(amp=amp):
                self.assertAlmostEqual(loudness(sine(997, 2.0, amp)), expected, delta=0.1)

    def test_silent_lead_in_is_gated_out(self):
        tone = sine(997, 8.0, 0.1)
        self.assertAlmostEqual(loudness([0.0] * n_of(3.0) + tone), loudness(tone), delta=0.3)

    def test_a_clip_shorter_than_a_block_is_measured(self):
        blip = sine(997, 0.1, 1.0)
        self.assertAlmostEqual(loudness(blip), -3.01 + 10 * math.log10(0.25), delta=0.3)

    def test_two_equal_channels_add_3_db(self):
        tone = sine(997, 1.0, 0.1)
        self.assertAlmostEqual(loudness([tone, tone]) - loudness([tone]), 3.01, delta=0.05)


class Levelling(unittest.TestCase):
    def test_targets_and_ceiling(self):
        ceiling = 10 ** (make_sounds.CEILING_DB / 20)
        spiky = [0.0] * n_of(1.0)
        for k in range(5):
            mix(spiky, [math.exp(-i / 300) * (1 if i % 2 else -1) for i in range(2000)], k * 0.2)
        cases = {"quiet tone": sine(440, 1.0, 0.001), "loud tone": sine(440, 1.0, 0.99), "clicks": spiky}
        for name, sig in cases.items():
            with self.subTest(name):
                (out,) = make_sounds.level([sig], -16.0)
                self.assertLessEqual(peak(out), ceiling + 1e-9)
                self.assertEqual((out[0], out[-1]), (0.0, 0.0))
                if name != "clicks":  # clicks may give up loudness rather than be squashed
                    self.assertAlmostEqual(loudness(out), -16.0, delta=0.5)


class Music(unittest.TestCase):
    def test_loop_has_no_seam(self):
        left, right = interface.music()
        self.assertGreaterEqual(len(left) / SR, 30.0)
        for ch in (left, right):
            inner = max(abs(b - a) for a, b in zip(ch, ch[1:]))
            self.assertLess(abs(ch[0] - ch[-1]), 0.5 * inner)
            # a note that would ring past the end is heard at the start instead
            self.assertGreater(peak(ch[:n_of(0.05)]), 0.01)

    def test_wrapped_mix_folds_the_tail_round(self):
        buf = [0.0] * 10
        mix(buf, [1.0] * 4, 8 / SR, wrap=True)
        self.assertEqual(buf, [1.0, 1.0] + [0.0] * 6 + [1.0, 1.0])


class Actions(unittest.TestCase):
    def test_every_picture_has_its_own_sound(self):
        missing = [pic for _, pic, _, _ in make_sounds.pictures() if pic not in actions.RECIPES]
        self.assertEqual(missing, [])

    def test_sounds_are_short_clean_and_audible(self):
        for pic in actions.RECIPES:
            with self.subTest(pic):
                out = actions.make(pic)
                self.assertLess(len(out) / SR, 2.0)
                self.assertGreater(len(out) / SR, 0.2)
                self.assertEqual((out[0], out[-1]), (0.0, 0.0))
                self.assertTrue(all(math.isfinite(v) for v in out))
                self.assertGreater(peak(out), 1e-3)


class Names(unittest.TestCase):
    def test_names_come_from_the_picture_files(self):
        with tempfile.TemporaryDirectory() as tmp:
            root = Path(tmp)
            (root / "topics.json").write_text(json.dumps(["farm"]))
            (root / "farm").mkdir()
            (root / "farm" / "topic.json").write_text(json.dumps({"pictures": ["rooster", "hen"]}))
            for pic, en, vi in (("rooster", "Cock", "Con gà trống"), ("hen", " Hen ", "Con gà mái")):
                (root / "farm" / pic).mkdir()
                (root / "farm" / pic / "picture.json").write_text(
                    json.dumps({"nameEN": en, "nameVI": vi}, ensure_ascii=False), encoding="utf-8")
            said = {job[0]: job[3] for job in make_sounds.jobs(root) if job[2] == "voice"}
        self.assertEqual(said["farm/rooster/en"], ("en", "Rooster"))  # the everyday word
        self.assertEqual(said["farm/rooster/vi"], ("vi", "Con gà trống"))
        self.assertEqual(said["farm/hen/en"], ("en", "Hen"))
        self.assertEqual(said["sounds/tutorial-vi"], ("vi", make_sounds.TUTORIAL["vi"]))


if __name__ == "__main__":
    unittest.main()
