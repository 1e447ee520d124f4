namespace Zunelo.Platform;

/// <summary>The part of a source that the sound device's thread reads, always inside the mixer's lock.</summary>
public sealed partial class AudioSource
{
    // Gain moves by at most this much per frame, so stopping, pausing or a volume change fades over about 5 ms.
    const float RampStep = 1f / 240;
    const int StreamChunkFrames = 512;

    AudioClip? _clip;
    float _volume = 1;
    bool _loop;

    FrameConverter? _stream;
    float[]? _streamChunk;
    bool _sounding;
    bool _reposition;
    long _cursor;
    float _gain;

    FrameConverter? SetDeviceClip(AudioClip? clip, FrameConverter? stream)
    {
        var old = _stream;
        (_clip, _stream, _sounding, _gain) = (clip, stream, false, 0);
        _streamChunk = stream == null ? null : new float[StreamChunkFrames * 2];
        return old;
    }

    // Starts rendering at the main thread's position. A start at the very beginning keeps the clip's attack;
    // anywhere else fades in, since the waveform would otherwise jump.
    void StartLocked()
    {
        _cursor = (long)_frame;
        _reposition = true;
        _sounding = true;
        _gain = _cursor == 0 ? _volume : 0;
    }

    // Silences at once after a failure; the main thread stops the source properly on its next frame.
    internal void Mute() => (_sounding, _gain) = (false, 0);

    /// <summary>Adds this source's frames to the interleaved stereo output.</summary>
    internal void Render(Span<float> output)
    {
        var clip = _clip;
        if (clip == null || (!_sounding && _gain == 0))
            return;
        if (_reposition)
        {
            _stream?.Seek(_cursor);
            _reposition = false;
        }

        var frames = output.Length / 2;
        var done = 0;
        while (done < frames)
        {
            if (_cursor >= clip.FrameCount)
            {
                if (!_loop || !_sounding)
                {
                    (_sounding, _gain) = (false, 0);
                    return;
                }
                _cursor = 0;
                _stream?.Seek(0);
            }

            var count = (int)Math.Min(frames - done, clip.FrameCount - _cursor);
            ReadOnlySpan<float> source;
            if (_stream != null)
            {
                count = _stream.Read(_streamChunk.AsSpan(0, Math.Min(count, StreamChunkFrames) * 2));
                if (count == 0)
                {
                    // A damaged stream ended before its stated length: treat that as the end.
                    _cursor = clip.FrameCount;
                    continue;
                }
                source = _streamChunk.AsSpan(0, count * 2);
            }
            else
                source = clip.Samples.Slice((int)(_cursor * 2), count * 2);

            if (!Add(source, output.Slice(done * 2, count * 2)))
                return;
            _cursor += count;
            done += count;
        }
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
