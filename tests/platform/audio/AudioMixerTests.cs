/*
 * Plays clips of known level through the mixer and checks the numbers that come out. Game code
 * changes sources and calls Advance, while the device's side calls Mix to fill a buffer; the
 * capture stands in for that device, and two tests call Mix themselves. Constant levels make the
 * expected sum at any moment simple arithmetic, and a cut shows up as a jump between neighbouring
 * frames. The last test runs both sides on separate threads.
 */
namespace Zunelo.Tests.Platform.Audio;

using static TestSounds;

/// <summary>Mixing overlapping sources: levels, volumes, limiting, fades and an allocation-free device path.</summary>
public class AudioMixerTests
{
    [Fact]
    public void OverlappingSoundsAddUpAtTheirOffsets()
    {
        var (mixer, capture) = Device();
        mixer.Log = new SoundLog();
        var first = mixer.Source(Level("first", 0.2f, 0.5));
        var second = mixer.Source(Level("second", 0.3f, 0.5));

        first.Play();
        capture.Run(0.25);
        second.Play();
        capture.Run(0.75);

        // The logged start times come from a clock advanced in small floating-point steps, so they
        // are rounded before being compared exactly.
        Assert.Equal([new("first", 0, 1), new("second", 0.25, 1)], mixer.Log.Played.Select(p => p with { Time = Math.Round(p.Time, 9) }));
        // The first sound lasts from 0 to 0.5 s and the second from 0.25 to 0.75 s. The four
        // probes fall in the first alone, the overlap (0.2 + 0.3), the second alone, and the
        // silence after both.
        Assert.Equal(0.2f, capture.At(0.1), 5);
        Assert.Equal(0.5f, capture.At(0.3), 5);
        Assert.Equal(0.3f, capture.At(0.6), 5);
        Assert.Equal(0f, capture.At(0.8), 5);
        // The second sound starts on the very frame it was asked for, and both channels carry a mono clip.
        Assert.Equal(0.2f, capture.Samples[(int)(0.25 * Rate) * 2 - 2], 5);
        Assert.Equal(0.5f, capture.Samples[(int)(0.25 * Rate) * 2 + 1], 5);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.125f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(2f, 1f, 0.5f)] // volume is capped at 1
    public void SourceAndMasterVolumeScaleTheSound(float volume, float master, float expected)
    {
        var (mixer, capture) = Device();
        mixer.MasterVolume = master;
        // The expected level is the clip's 0.5 times both volumes, such as 0.5 × 0.5 × 0.5 =
        // 0.125.
        mixer.Source(Level("tone", 0.5f, 1), volume).Play();
        capture.Run(0.5);
        Assert.Equal(expected, capture.At(0.1), 5);
        // The peak over the whole run must equal the steady level too, which rules out a louder
        // moment at the start.
        Assert.Equal(expected, capture.Peak(0, 0.5), 5);
    }

    [Fact]
    public void VolumeChangeReachesAPlayingSoundWithinAFewMilliseconds()
    {
        var (mixer, capture) = Device();
        var voice = mixer.Source(Level("voice", 0.5f, 2));
        voice.Play();
        capture.Run(0.5);
        voice.Volume = 0.2f;
        capture.Run(0.5);
        // Only 10 ms after the change, the level has already reached 0.5 × 0.2 = 0.1.
        Assert.Equal(0.1f, capture.At(0.51), 5);
        // The level falls by 0.4 and may move at most 0.01 a frame, so the change must be spread
        // over at least 40 frames.
        AssertNoJumps(capture.Samples[(int)(0.49 * Rate * 2)..(int)(0.51 * Rate * 2)], 0.01f);
    }

    [Fact]
    public void LoudSumsAreBentBelowFullScaleRatherThanClipped()
    {
        // Plays the given number of equal sounds together on a new mixer and returns the level
        // they reach. It also checks on each call that the output never exceeds full scale.
        float LevelOf(int count, float each)
        {
            var (mixer, capture) = Device();
            for (var i = 0; i < count; i++)
                mixer.Source(Level($"s{i}", each, 0.2)).Play();
            capture.Run(0.1);
            Assert.True(capture.Peak(0, 0.1) <= 1f);
            return capture.At(0.05);
        }

        var levels = Enumerable.Range(1, 5).Select(n => LevelOf(n, 0.6f)).ToArray();
        Assert.Equal(0.6f, levels[0], 5); // quiet enough to pass untouched
        // The raw sums run from 0.6 to 3.0 in steps of 0.6. Plain clipping would make all but the
        // first equal to 1, so a strict rise shows that loudness differences survive the limiting.
        for (var i = 1; i < levels.Length; i++)
            Assert.True(levels[i] > levels[i - 1], $"{i + 1} sounds are no louder than {i}: {levels[i]}");
        Assert.InRange(levels[1], 0.9f, 0.9999f);
        // Three sounds at -0.6 must mirror three at 0.6, so the bend treats both signs alike and
        // adds no offset.
        Assert.Equal(-levels[2], LevelOf(3, -0.6f), 5);
    }

    [Fact]
    public void StopAndPauseFadeOutInsteadOfCutting()
    {
        var (mixer, capture) = Device();
        var stopped = mixer.Source(Level("stopped", 0.5f, 2));
        var paused = mixer.Source(Level("paused", 0.3f, 2));
        stopped.Play();
        paused.Play();
        capture.Run(0.5);
        stopped.Stop();
        paused.Pause();
        capture.Run(0.1);
        paused.UnPause();
        capture.Run(0.1);

        // The slice covers both the fade out at 0.5 s and the fade back in at 0.6 s.
        var around = capture.Samples[(int)(0.49 * Rate * 2)..(int)(0.7 * Rate * 2)];
        AssertNoJumps(around, 0.01f);
        // At 0.55 s both sounds are silent. At 0.65 s only the paused one is back at 0.3, so
        // UnPause does not revive the stopped one.
        Assert.Equal(0f, capture.At(0.55), 5);
        Assert.Equal(0.3f, capture.At(0.65), 5);
    }

    [Fact]
    public void MixAllocatesNothingOncePlaying()
    {
        var mixer = new AudioMixer { MasterVolume = 0.8f };
        mixer.Source(Level("held", 0.2f, 0.3), loop: true).Play();
        var streamed = AudioClip.FromOggFile(Fixture("tone-mono-44k.ogg"), streamLongerThan: 0);
        mixer.Source(streamed, 0.5f, loop: true).Play();
        var buffer = new float[1024];
        // These uncounted mixes let first-use costs, such as compiling the methods, fall outside
        // the measurement.
        for (var i = 0; i < 200; i++)
            mixer.Mix(buffer);

        // Decoding ahead allocates, but it runs in Advance on the main thread; only Mix is the device's. The runtime
        // itself may charge a stray allocation to this thread on a busy machine (tiering up a method), so each of three
        // rounds of 500 mixes is counted: a mixer that allocates does so in every round.
        var rounds = new long[3];
        // A further round runs only if the one before it allocated, so the loop ends at the first
        // clean round.
        for (var round = 0; round < rounds.Length && (round == 0 || rounds[round - 1] != 0); round++)
        {
            for (var i = 0; i < 500; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                mixer.Mix(buffer);
                // The counter is read right around Mix, so whatever Advance allocates on this same
                // thread stays out of the sum.
                rounds[round] += GC.GetAllocatedBytesForCurrentThread() - before;
                // 1024 samples are 512 stereo frames, so the clock moves on by exactly the time
                // that one mix has played.
                mixer.Advance(512.0 / Rate);
            }
        }
        // Rounds that were not run also hold zero, but they exist only after a clean one. The
        // check therefore fails just when all three rounds allocated.
        Assert.Contains(0L, rounds);
        // The streamed tone is heard on top of the steady level, so its path was really taken.
        Assert.True(buffer.Max() > 0.2f * 0.8f + 0.05f);
    }

    [Fact]
    public void ADeviceThreadMixesSafelyWhileTheGameChangesSources()
    {
        var mixer = new AudioMixer();
        AudioClip[] clips =
        [
            Level("short", 0.3f, 0.05),
            Ramp("long", 1),
            AudioClip.FromOggFile(Fixture("tone-mono-44k.ogg"), streamLongerThan: 0),
        ];
        var sources = Enumerable.Range(0, 4).Select(_ => new AudioSource(mixer)).ToArray();
        // An exception that escaped the device thread would end the whole process, so it is caught
        // there, kept here and asserted on the test's thread.
        Exception? failure = null;
        var mixed = 0;
        using var stop = new CancellationTokenSource();
        var device = new Thread(() =>
        {
            var buffer = new float[512];
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    mixer.Mix(buffer);
                    Assert.All(buffer, sample => Assert.InRange(sample, -1f, 1f));
                    mixed++;
                }
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        device.Start();

        // The fixed seed repeats the same sequence of calls on each run, though how they
        // interleave with the device thread still varies.
        var random = new Random(7);
        for (var step = 0; step < 2000 && failure == null; step++)
        {
            var source = sources[random.Next(sources.Length)];
            switch (random.Next(8))
            {
                case 0: source.Clip = clips[random.Next(clips.Length)]; break;
                case 1: source.Play(); break;
                case 2: source.PlayDelayed(random.NextDouble() * 0.05); break;
                case 3: source.Pause(); break;
                case 4: source.UnPause(); break;
                case 5: source.Stop(); break;
                // Positions reach up to 1.2 s, beyond the end of the 0.05 s clip, so out-of-range
                // seeks are part of the mix.
                case 6: source.Time = random.NextDouble() * 1.2; break;
                default: source.Loop = !source.Loop; break;
            }
            mixer.Advance(random.NextDouble() * 0.02);
        }
        stop.Cancel();
        // Joining first means the thread has made its last write to failure and mixed before they
        // are read.
        device.Join();
        Assert.Null(failure);
        Assert.True(mixed > 0);
    }

    /// <summary>
    /// Compares each sample with the one two places back, which is the same channel in the previous
    /// frame. A step of exactly `largest` still passes.
    /// </summary>
    private static void AssertNoJumps(ReadOnlySpan<float> interleaved, float largest)
    {
        for (var i = 2; i < interleaved.Length; i++)
            Assert.True(MathF.Abs(interleaved[i] - interleaved[i - 2]) <= largest, $"a jump of {interleaved[i] - interleaved[i - 2]} at sample {i}");
    }
}
