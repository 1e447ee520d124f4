namespace Zunelo.Platform;

/// <summary>The part of a source that the sound device's thread reads, always inside the mixer's lock.</summary>
public sealed partial class AudioSource
{
    // Gain moves by at most this much per frame, so stopping, pausing or a volume change fades over about 5 ms.
    private const float RampStep = 1f / 240;
    private const long ResumeSlack = AudioMixer.SampleRate / 10;

    private AudioClip? clip;
    private float volume = 1;
    private bool loop;

    private StreamFeed? feed;
    private bool seekFeed;
    private long feedFrom;
    private bool sounding;
    private long cursor;
    private long lead;
    private float gain;

    internal bool IsSounding => clip != null && (sounding || gain > 0);

    private StreamFeed? SetDeviceClip(AudioClip? clip, StreamFeed? feed)
    {
        var old = this.feed;
        (this.clip, this.feed, sounding, gain, seekFeed) = (clip, feed, false, 0, false);
        return old;
    }

    // Starts rendering at the main thread's position. A start at the very beginning keeps the clip's attack;
    // anywhere else fades in, since the waveform would otherwise jump.
    private void StartLocked()
    {
        var frame = (long)this.frame;
        // A stream can only move back by decoding again from its start, which for music takes a noticeable
        // part of a second; so when what is decoded already begins close by, as after a pause, it goes on from there.
        if (feed is { Count: > 0 } && !seekFeed && Math.Abs(cursor - frame) <= ResumeSlack)
            frame = cursor;
        else if (feed != null)
        {
            // What the ring holds belongs to the old position; the main thread refills it from the new one.
            feed.Clear();
            (seekFeed, feedFrom) = (true, frame);
        }
        (cursor, sounding, lead) = (frame, true, 0);
        gain = cursor == 0 ? volume : 0;
    }

    /// <summary>Adds this source's frames to the interleaved stereo output; false when it had nothing to add.</summary>
    internal bool Render(Span<float> output)
    {
        var clip = this.clip;
        if (clip == null || (!sounding && gain == 0))
            return false;

        var frames = output.Length / 2;
        var done = (int)Math.Min(lead, frames);
        lead -= done;
        while (done < frames)
        {
            if (cursor >= clip.FrameCount)
            {
                if (!loop || !sounding)
                {
                    (sounding, gain) = (false, 0);
                    return true;
                }
                cursor = 0;
            }

            var count = (int)Math.Min(frames - done, clip.FrameCount - cursor);
            var source = feed != null ? feed.Peek(count) : clip.Samples.Slice((int)(cursor * 2), count * 2);
            count = source.Length / 2;
            // An empty feed means the main thread has not decoded this far yet: stay silent and hold the place.
            if (count == 0)
                return true;
            var audible = Add(source, output.Slice(done * 2, count * 2));
            feed?.Consume(count);
            cursor += count;
            done += count;
            if (!audible)
                return true;
        }
        return true;
    }

    // Adds frames while the gain ramps toward its target; false once a fade-out has reached silence.
    private bool Add(ReadOnlySpan<float> source, Span<float> output)
    {
        var target = sounding ? volume : 0;
        var gain = this.gain;
        for (var i = 0; i < source.Length; i += 2)
        {
            if (gain != target)
                gain = gain < target ? MathF.Min(gain + RampStep, target) : MathF.Max(gain - RampStep, target);
            output[i] += source[i] * gain;
            output[i + 1] += source[i + 1] * gain;
        }
        this.gain = gain;
        return sounding || gain > 0;
    }
}
