namespace Zunelo.Platform;

/// <summary>Turns source frames of one or two channels at any rate into stereo frames at the mixer's rate.</summary>
/// <remarks>Decoding a clip whole and streaming it both run through here, so the two give identical samples.</remarks>
internal abstract class FrameConverter : IDisposable
{
    const int ChunkFrames = 2048;

    readonly int _sourceRate;
    readonly int _channels;
    readonly long _sourceFrames;
    readonly float[] _chunk;
    long _chunkStart;
    int _chunkFrames;
    float _carryLeft, _carryRight;
    long _position;

    protected FrameConverter(int channels, int sourceRate, long sourceFrames)
    {
        if (channels is not (1 or 2))
            throw new NotSupportedException($"{channels} channels; only mono and stereo sounds are supported");
        if (sourceRate <= 0 || sourceFrames <= 0)
            throw new InvalidDataException("the sound holds no samples");
        _channels = channels;
        _sourceRate = sourceRate;
        _sourceFrames = sourceFrames;
        _chunk = new float[ChunkFrames * channels];
        // The last output frame is the last one whose source position still lies inside the source.
        FrameCount = (sourceFrames - 1) * AudioMixer.SampleRate / sourceRate + 1;
    }

    /// <summary>Length in output frames.</summary>
    public long FrameCount { get; }

    /// <summary>The next output frame that <see cref="Read"/> gives.</summary>
    public long Position => _position;

    /// <summary>Fills the interleaved buffer with the next source frames; returns the frames read, 0 at the end.</summary>
    protected abstract int ReadSource(Span<float> interleaved);

    /// <summary>Places the source so that the next read starts at this source frame.</summary>
    protected abstract void SeekSource(long frame);

    public virtual void Dispose() { }

    public void Seek(long outputFrame)
    {
        _position = Math.Clamp(outputFrame, 0, FrameCount);
        var source = Math.Min(_position * _sourceRate / AudioMixer.SampleRate, _sourceFrames - 1);
        SeekSource(source);
        _chunkStart = source;
        _chunkFrames = 0;
    }

    /// <summary>Writes interleaved stereo frames; returns how many, fewer only at the end of the sound.</summary>
    public int Read(Span<float> stereo)
    {
        var frames = (int)Math.Min(stereo.Length / 2, FrameCount - _position);
        for (var i = 0; i < frames; i++, _position++)
        {
            var scaled = _position * _sourceRate;
            var index = scaled / AudioMixer.SampleRate;
            var weight = (float)(scaled % AudioMixer.SampleRate) / AudioMixer.SampleRate;
            var next = Math.Min(index + 1, _sourceFrames - 1);
            if (!Ensure(next))
                next = Math.Max(index, _chunkStart + _chunkFrames - 1);
            Frame(index, out var l0, out var r0);
            Frame(next, out var l1, out var r1);
            stereo[2 * i] = l0 + (l1 - l0) * weight;
            stereo[2 * i + 1] = r0 + (r1 - r0) * weight;
        }
        return frames;
    }

    // Makes sure the chunk holds this frame; false when the source ended early, as a damaged file can.
    bool Ensure(long frame)
    {
        while (frame >= _chunkStart + _chunkFrames)
        {
            if (_chunkFrames > 0)
            {
                Frame(_chunkStart + _chunkFrames - 1, out _carryLeft, out _carryRight);
                _chunkStart += _chunkFrames;
            }
            _chunkFrames = ReadSource(_chunk);
            if (_chunkFrames == 0)
                return false;
        }
        return true;
    }

    void Frame(long frame, out float left, out float right)
    {
        var i = (int)(frame - _chunkStart);
        if (i < 0 || i >= _chunkFrames)
        {
            // Only the frame just before the chunk is ever asked for outside it.
            (left, right) = (_carryLeft, _carryRight);
            return;
        }
        left = _chunk[i * _channels];
        right = _channels == 2 ? _chunk[i * 2 + 1] : left;
    }
}
