/*
 * Checks that clips come out of the mixer at the right pitch, length and channel, whether decoded
 * whole, streamed or built from raw samples. Most tests play a clip through a fresh mixer into a
 * capture and examine the interleaved stereo samples it collected. Pitch is measured by counting
 * zero crossings, and streaming is judged against the same clip decoded whole. The mixer's rate is
 * fixed, so times turn into sample positions by multiplying by the rate and then by two channels.
 */
namespace Zunelo.Tests.Platform.Audio;

using static TestSounds;

/// <summary>Decoding, streaming and converting clips, with small Ogg fixtures beside this file.</summary>
public class AudioClipTests
{
    [Fact]
    public void MonoOggIsDecodedToStereoAtTheMixersRate()
    {
        var clip = AudioClip.FromOggFile(Fixture("tone-mono-44k.ogg"));
        Assert.Equal("tone-mono-44k", clip.Name);
        Assert.False(clip.IsStreamed);
        Assert.Equal(1.5, clip.Length, 3);

        var (left, right) = Channels(Render(clip, 1.5));
        Assert.Equal(left, right);
        // A 440 Hz tone crosses zero 880 times a second; left at 44.1 kHz it would seem to be 479 Hz.
        Assert.InRange(Crossings(left, 0.2, 1.2), 878, 882);
        Assert.InRange(left.Max(), 0.45f, 0.55f);
    }

    [Fact]
    public void StereoOggKeepsItsChannelsApart()
    {
        using var file = File.OpenRead(Fixture("chord-stereo-48k.ogg"));
        var clip = AudioClip.FromOgg("chord", file);
        Assert.Equal(0.5, clip.Length, 3);
        var (left, right) = Channels(Render(clip, 0.5));
        // A tone crosses zero twice a cycle, so 0.3 s gives 523 × 0.6 ≈ 314 crossings on the left
        // and 659 × 0.6 ≈ 395 on the right. Swapped or blended channels would miss these ranges.
        Assert.InRange(Crossings(left, 0.1, 0.4), 312, 316);   // 523 Hz
        Assert.InRange(Crossings(right, 0.1, 0.4), 393, 397);  // 659 Hz
    }

    [Fact]
    public void StreamingGivesTheSameSamplesAsDecodingWhole()
    {
        // The clip lasts 1.5 s, so an infinite threshold keeps it whole and a threshold of 1 makes
        // it a stream.
        var whole = AudioClip.FromOggFile(Fixture("tone-mono-44k.ogg"), streamLongerThan: double.PositiveInfinity);
        var streamed = AudioClip.FromOggFile(Fixture("tone-mono-44k.ogg"), streamLongerThan: 1);
        Assert.True(streamed.IsStreamed);
        Assert.Equal(whole.FrameCount, streamed.FrameCount);

        // Start, jump forward, wrap at the end and jump back: each one moves where a stream decodes from.
        static float[] Play(AudioClip clip)
        {
            var (mixer, capture) = Device();
            var source = mixer.Source(clip, 0.8f, loop: true);
            source.Play();
            capture.Run(0.4, 1.0 / 61);
            source.Time = 1.2;
            // From 1.2 s, playing 0.9 s passes the end at 1.5 s and carries on from the start to
            // 0.6 s, so the jump to 0.3 s that follows goes backwards.
            capture.Run(0.9, 1.0 / 61);
            source.Time = 0.3;
            capture.Run(0.3, 1.0 / 61);
            return capture.Samples.ToArray();
        }

        var expected = Play(whole);
        var actual = Play(streamed);
        Assert.Equal(expected.Length, actual.Length);
        // The comparison is exact, with no tolerance: both paths must yield the very same floats.
        var differing = Enumerable.Range(0, expected.Length).Where(i => expected[i] != actual[i]).ToArray();
        // An index counts single samples, so halving it gives the frame and dividing by the rate
        // gives seconds.
        Assert.True(differing.Length == 0, $"{differing.Length} samples differ, the first at {differing.FirstOrDefault() / 2.0 / Rate:F4} s");
        // Two silent captures would also be equal, so this makes sure that a sound was heard.
        Assert.True(expected.Max() > 0.3f);
    }

    [Fact]
    public void AStreamResumesFromWhatItHasDecodedAfterAPause()
    {
        var whole = AudioClip.FromOggFile(Fixture("tone-mono-44k.ogg"), streamLongerThan: double.PositiveInfinity);
        var streamed = AudioClip.FromOggFile(Fixture("tone-mono-44k.ogg"), streamLongerThan: 1);
        var reference = Render(whole, 1.5);
        var (mixer, capture) = Device();
        var source = mixer.Source(streamed, loop: true);
        source.Play();
        capture.Run(0.5);
        source.Pause();
        capture.Run(0.2);
        source.UnPause();
        capture.Run(0.3);
        // 0.5 s before the pause and 0.3 s after it: the 0.2 s spent paused does not move the
        // position.
        Assert.Equal(0.8, source.Time, 6);

        // After the fade in, the sound is the clip a little past where it paused (the rest of the fading block), as decoded before the pause.
        var heard = capture.Samples.Slice((int)(0.75 * Rate) * 2, 4800).ToArray();
        // Each shift moves the reference by one whole frame, trying 2400 frames, or 50 ms, past
        // the expected position. It matches only if the largest difference over all 4800 samples
        // stays below 1e-6.
        var offsets = Enumerable.Range(0, 2400).Where(shift =>
            heard.Select((sample, i) => MathF.Abs(sample - reference[(int)(0.55 * Rate) * 2 + shift * 2 + i])).Max() < 1e-6f);
        // Decoding again from the start would have landed exactly on the paused position, at offset 0.
        Assert.InRange(Assert.Single(offsets), 1, 2399);
    }

    [Theory]
    [InlineData("empty", 0)]
    [InlineData("noise", -1)]
    [InlineData("headers cut short", 300)]
    public void AnUnreadableFileNamesTheSound(string name, int keep)
    {
        // Zero gives an empty file, a negative value 4000 bytes from a fixed formula that are the
        // same on each run, and a positive value that many leading bytes of a good file.
        var bytes = keep switch
        {
            0 => [],
            < 0 => Enumerable.Range(0, 4000).Select(i => (byte)(i * 37 + 11)).ToArray(),
            _ => File.ReadAllBytes(Fixture("tone-mono-44k.ogg"))[..keep],
        };
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromOgg(name, new MemoryStream(bytes)));
        // The message must carry the name given by the caller, since a stream has no file name of
        // its own to report.
        Assert.Contains($"\"{name}\"", error.Message);
    }

    [Fact]
    public void SamplesAtAnotherRateAreStretchedToTheMixersRate()
    {
        // Going from 24 kHz to twice that rate puts one midpoint between neighbours: 0 and 0.4
        // gain 0.2, and 0.4 and 0.2 gain 0.3. Four samples have three gaps, hence 7 frames and not
        // 8.
        var clip = AudioClip.FromSamples("steps", [0f, 0.4f, 0.2f, -0.2f], channels: 1, sampleRate: 24000);
        var (left, right) = Channels(Render(clip, clip.Length + 0.01));
        Assert.Equal(7, clip.FrameCount);
        Assert.Equal([0f, 0.2f, 0.4f, 0.3f, 0.2f, 0f, -0.2f], left[..7], new FloatNear());
        Assert.Equal(left, right);

        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("silent", []));
        Assert.Contains("\"six\"", Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("six", [0f], channels: 6)).Message);
    }

    /// <summary>
    /// Plays the clip once from its start on a mixer of its own, so nothing from another render can
    /// be mixed in. The result is interleaved, left sample first.
    /// </summary>
    private static float[] Render(AudioClip clip, double seconds)
    {
        var (mixer, capture) = Device();
        mixer.Source(clip).Play();
        capture.Run(seconds);
        return capture.Samples.ToArray();
    }

    private static (float[] Left, float[] Right) Channels(float[] interleaved) =>
        (interleaved.Where((_, i) => i % 2 == 0).ToArray(), interleaved.Where((_, i) => i % 2 == 1).ToArray());

    /// <summary>
    /// Counts sign changes between neighbouring samples of one channel. Zero counts as positive, so
    /// a step from -0.1 to 0 is one crossing and the next step from 0 to 0.1 adds none. Callers
    /// choose a span away from the clip's ends.
    /// </summary>
    private static int Crossings(float[] channel, double from, double to)
    {
        var count = 0;
        for (var i = (int)(from * Rate) + 1; i < (int)(to * Rate); i++)
            if (channel[i - 1] < 0 != channel[i] < 0)
                count++;
        return count;
    }

    /// <summary>Equality within rounding, for comparing converted samples.</summary>
    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-6f;
        /// <summary>
        /// Floats that are nearly equal would hash differently, so a constant keeps the rule that
        /// equal values share a hash code.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
