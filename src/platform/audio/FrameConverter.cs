namespace Zunelo.Platform;

/// <summary>Turns source frames of one or two channels at any rate into stereo frames at the mixer's rate.</summary>
/// <remarks>Decoding a clip whole and streaming it both run through here, so the two give identical samples.</remarks>
internal abstract class FrameConverter : IDisposable
{
    private const int ChunkFrames = 2048;

    private readonly int sourceRate;
    private readonly int channels;
    private readonly long sourceFrames;
    private readonly float[] chunk;
    private long chunkStart;
    private int chunkFrames;
    private float carryLeft, carryRight;
    private long position;

    protected FrameConverter(int channels, int sourceRate, long sourceFrames)
    {
        if (channels is not (1 or 2))
            throw new NotSupportedException($"{channels} channels; only mono and stereo sounds are supported");
        if (sourceRate <= 0 || sourceFrames <= 0)
            throw new InvalidDataException("the sound holds no samples");
        this.channels = channels;
        this.sourceRate = sourceRate;
        this.sourceFrames = sourceFrames;
        chunk = new float[ChunkFrames * channels];
        // The last output frame is the last one whose source position still lies inside the source.
        FrameCount = (sourceFrames - 1) * AudioMixer.SampleRate / sourceRate + 1;
    }

    /// <summary>Length in output frames.</summary>
    public long FrameCount { get; }

    /// <summary>The next output frame that <see cref="Read"/> gives.</summary>
    public long Position => position;

    /// <summary>Fills the interleaved buffer with the next source frames; returns the frames read, 0 at the end.</summary>
    protected abstract int ReadSource(Span<float> interleaved);

    /// <summary>Places the source so that the next read starts at this source frame.</summary>
    protected abstract void SeekSource(long frame);

    public virtual void Dispose() { }

    public void Seek(long outputFrame)
    {
        position = Math.Clamp(outputFrame, 0, FrameCount);
        var source = Math.Min(position * sourceRate / AudioMixer.SampleRate, sourceFrames - 1);
        SeekSource(source);
        chunkStart = source;
        chunkFrames = 0;
    }

    /// <summary>Writes interleaved stereo frames; returns how many, fewer only at the end of the sound.</summary>
    public int Read(Span<float> stereo)
    {
        var frames = (int)Math.Min(stereo.Length / 2, FrameCount - position);
        for (var i = 0; i < frames; i++, position++)
        {
            var scaled = position * sourceRate;
            var index = scaled / AudioMixer.SampleRate;
            var weight = (float)(scaled % AudioMixer.SampleRate) / AudioMixer.SampleRate;
            var next = Math.Min(index + 1, sourceFrames - 1);
            if (!Ensure(next))
                next = Math.Max(index, chunkStart + chunkFrames - 1);
            Frame(index, out var l0, out var r0);
            Frame(next, out var l1, out var r1);
            stereo[2 * i] = l0 + (l1 - l0) * weight;
            stereo[2 * i + 1] = r0 + (r1 - r0) * weight;
        }
        return frames;
    }

    // Makes sure the chunk holds this frame; false when the source ended early, as a damaged file can.
    private bool Ensure(long frame)
    {
        while (frame >= chunkStart + chunkFrames)
        {
            if (chunkFrames > 0)
            {
                Frame(chunkStart + chunkFrames - 1, out carryLeft, out carryRight);
                chunkStart += chunkFrames;
            }
            chunkFrames = ReadSource(chunk);
            if (chunkFrames == 0)
                return false;
        }
        return true;
    }

    private void Frame(long frame, out float left, out float right)
    {
        var i = (int)(frame - chunkStart);
        if (i < 0 || i >= chunkFrames)
        {
            // Only the frame just before the chunk is ever asked for outside it.
            (left, right) = (carryLeft, carryRight);
            return;
        }
        left = chunk[i * channels];
        right = channels == 2 ? chunk[i * 2 + 1] : left;
    }
}
