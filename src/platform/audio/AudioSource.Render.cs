namespace Zunelo.Platform;

/// <summary>The part of a source that the sound device's thread reads, always inside the mixer's lock.</summary>
public sealed partial class AudioSource
{
    // Gain moves by at most this much per frame, so stopping, pausing or a volume change fades over about 5 ms.
    const float RampStep = 1f / 240;
    const long ResumeSlack = AudioMixer.SampleRate / 10;

    AudioClip? _clip;
    float _volume = 1;
    bool _loop;

    StreamFeed? _feed;
    bool _seekFeed;
    long _feedFrom;
    bool _sounding;
    long _cursor;
    long _lead;
    float _gain;

    internal bool IsSounding => _clip != null && (_sounding || _gain > 0);

    StreamFeed? SetDeviceClip(AudioClip? clip, StreamFeed? feed)
    {
        var old = _feed;
        (_clip, _feed, _sounding, _gain, _seekFeed) = (clip, feed, false, 0, false);
        return old;
    }

    // Starts rendering at the main thread's position. A start at the very beginning keeps the clip's attack;
    // anywhere else fades in, since the waveform would otherwise jump.
    void StartLocked()
    {
        var frame = (long)_frame;
        // A stream can only move back by decoding again from its start, which for music takes a noticeable
        // part of a second; so when what is decoded already begins close by, as after a pause, it goes on from there.
        if (_feed is { Count: > 0 } && !_seekFeed && Math.Abs(_cursor - frame) <= ResumeSlack)
            frame = _cursor;
        else if (_feed != null)
        {
            // What the ring holds belongs to the old position; the main thread refills it from the new one.
            _feed.Clear();
            (_seekFeed, _feedFrom) = (true, frame);
        }
        (_cursor, _sounding, _lead) = (frame, true, 0);
        _gain = _cursor == 0 ? _volume : 0;
    }

    /// <summary>Adds this source's frames to the interleaved stereo output; false when it had nothing to add.</summary>
    internal bool Render(Span<float> output)
    {
        var clip = _clip;
        if (clip == null || (!_sounding && _gain == 0))
            return false;

        var frames = output.Length / 2;
        var done = (int)Math.Min(_lead, frames);
        _lead -= done;
        while (done < frames)
        {
            if (_cursor >= clip.FrameCount)
            {
                if (!_loop || !_sounding)
                {
                    (_sounding, _gain) = (false, 0);
                    return true;
                }
                _cursor = 0;
            }

            var count = (int)Math.Min(frames - done, clip.FrameCount - _cursor);
            var source = _feed != null ? _feed.Peek(count) : clip.Samples.Slice((int)(_cursor * 2), count * 2);
            count = source.Length / 2;
            // An empty feed means the main thread has not decoded this far yet: stay silent and hold the place.
            if (count == 0)
                return true;
            var audible = Add(source, output.Slice(done * 2, count * 2));
            _feed?.Consume(count);
            _cursor += count;
            done += count;
            if (!audible)
                return true;
        }
        return true;
    }

    // Adds frames while the gain ramps toward its target; false once a fade-out has reached silence.
    bool Add(ReadOnlySpan<float> source, Span<float> output)
    {
        var target = _sounding ? _volume : 0;
        var gain = _gain;
        for (var i = 0; i < source.Length; i += 2)
        {
            if (gain != target)
                gain = gain < target ? MathF.Min(gain + RampStep, target) : MathF.Max(gain - RampStep, target);
            output[i] += source[i] * gain;
            output[i + 1] += source[i + 1] * gain;
        }
        _gain = gain;
        return _sounding || gain > 0;
    }
}
