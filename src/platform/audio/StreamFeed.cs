namespace Zunelo.Platform;

/// <summary>Frames of a streamed sound decoded ahead on the main thread, for the device thread to take without decoding.</summary>
/// <remarks>Decoding allocates, so it never runs inside the mixer. The ring holds enough for a long main-thread stall.</remarks>
internal sealed class StreamFeed : IDisposable
{
    const int Capacity = AudioMixer.SampleRate * 3 / 2;
    const int FillStep = AudioMixer.SampleRate / 10;

    readonly FrameConverter _decoder;
    readonly float[] _ring = new float[Capacity * 2];
    readonly float[] _decoded = new float[FillStep * 2];
    readonly Lock _gate;
    int _head;
    int _count;

    public StreamFeed(FrameConverter decoder, Lock gate)
    {
        _decoder = decoder;
        _gate = gate;
    }

    /// <summary>Frames ready for the device; read inside the lock.</summary>
    public int Count => _count;

    /// <summary>Moves the decoder; the caller empties the ring inside the lock with <see cref="Clear"/>.</summary>
    public void Seek(long frame) => _decoder.Seek(frame);

    public void Clear() => (_head, _count) = (0, 0);

    /// <summary>Decodes up to a tenth of a second more (about a millisecond of work), wrapping to the start when looping. Main thread, outside the lock.</summary>
    public void Fill(bool loop)
    {
        int space;
        lock (_gate)
            space = Capacity - _count;
        var wanted = Math.Min(space, FillStep);
        var got = 0;
        while (got < wanted)
        {
            var read = _decoder.Read(_decoded.AsSpan(got * 2, (wanted - got) * 2));
            got += read;
            if (read > 0)
                continue;
            if (!loop || _decoder.Position == 0)
                break;
            _decoder.Seek(0);
        }
        if (got == 0)
            return;
        lock (_gate)
        {
            for (var i = 0; i < got; i++)
            {
                var at = (_head + _count + i) % Capacity * 2;
                _ring[at] = _decoded[i * 2];
                _ring[at + 1] = _decoded[i * 2 + 1];
            }
            _count += got;
        }
    }

    /// <summary>The next ready frames, up to the end of the ring; inside the lock.</summary>
    public ReadOnlySpan<float> Peek(int frames)
    {
        var count = Math.Min(Math.Min(frames, _count), Capacity - _head);
        return _ring.AsSpan(_head * 2, count * 2);
    }

    public void Consume(int frames) => (_head, _count) = ((_head + frames) % Capacity, _count - frames);

    public void Dispose() => _decoder.Dispose();
}
