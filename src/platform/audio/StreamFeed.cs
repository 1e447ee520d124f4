namespace Zunelo.Platform;

/// <summary>Frames of a streamed sound decoded ahead on the main thread, for the device thread to take without decoding.</summary>
/// <remarks>Decoding allocates, so it never runs inside the mixer. The ring holds enough for a long main-thread stall.</remarks>
internal sealed class StreamFeed : IDisposable
{
    private const int Capacity = AudioMixer.SampleRate * 3 / 2;
    private const int FillStep = AudioMixer.SampleRate / 10;

    private readonly FrameConverter decoder;
    private readonly float[] ring = new float[Capacity * 2];
    private readonly float[] decoded = new float[FillStep * 2];
    private readonly Lock gate;
    private int head;
    private int count;

    public StreamFeed(FrameConverter decoder, Lock gate)
    {
        this.decoder = decoder;
        this.gate = gate;
    }

    /// <summary>Frames ready for the device; read inside the lock.</summary>
    public int Count => count;

    /// <summary>Moves the decoder; the caller empties the ring inside the lock with <see cref="Clear"/>.</summary>
    public void Seek(long frame) => decoder.Seek(frame);

    public void Clear() => (head, count) = (0, 0);

    /// <summary>Decodes up to a tenth of a second more (about a millisecond of work), wrapping to the start when looping. Main thread, outside the lock.</summary>
    public void Fill(bool loop)
    {
        int space;
        lock (gate)
            space = Capacity - count;
        var wanted = Math.Min(space, FillStep);
        var got = 0;
        while (got < wanted)
        {
            var read = decoder.Read(decoded.AsSpan(got * 2, (wanted - got) * 2));
            got += read;
            if (read > 0)
                continue;
            if (!loop || decoder.Position == 0)
                break;
            decoder.Seek(0);
        }
        if (got == 0)
            return;
        lock (gate)
        {
            for (var i = 0; i < got; i++)
            {
                var at = (head + count + i) % Capacity * 2;
                ring[at] = decoded[i * 2];
                ring[at + 1] = decoded[i * 2 + 1];
            }
            count += got;
        }
    }

    /// <summary>The next ready frames, up to the end of the ring; inside the lock.</summary>
    public ReadOnlySpan<float> Peek(int frames)
    {
        var count = Math.Min(Math.Min(frames, this.count), Capacity - head);
        return ring.AsSpan(head * 2, count * 2);
    }

    public void Consume(int frames) => (head, count) = ((head + frames) % Capacity, count - frames);

    public void Dispose() => decoder.Dispose();
}
