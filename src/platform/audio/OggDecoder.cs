using NVorbis;

namespace Zunelo.Platform;

/// <summary>Reads an Ogg Vorbis sound from memory as stereo frames at the mixer's rate.</summary>
/// <remarks>The decoder's own seeking lands hundreds of samples away from the asked position, so moving backward
/// reopens the sound and moving forward decodes and drops the frames in between: slower, but exact.</remarks>
internal sealed class OggDecoder : FrameConverter
{
    private readonly byte[] data;
    private readonly int channels;
    private VorbisReader reader;
    private long frame;

    private OggDecoder(byte[] data, VorbisReader reader)
        : base(reader.Channels, reader.SampleRate, reader.TotalSamples)
    {
        this.data = data;
        this.reader = reader;
        channels = reader.Channels;
    }

    /// <summary>Opens a decoder; a file that cannot be read gives an exception that names the sound.</summary>
    public static OggDecoder Open(string name, byte[] data)
    {
        VorbisReader? reader = null;
        try
        {
            reader = OpenReader(data);
            return new OggDecoder(data, reader);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            reader?.Dispose();
            throw new InvalidDataException($"The sound \"{name}\" is not a readable Ogg Vorbis file: {error.Message}", error);
        }
    }

    private static VorbisReader OpenReader(byte[] data) => new(new MemoryStream(data, writable: false), closeOnDispose: true);

    protected override int ReadSource(Span<float> interleaved)
    {
        var whole = interleaved.Length - interleaved.Length % channels;
        var frames = reader.ReadSamples(interleaved[..whole]) / channels;
        frame += frames;
        return frames;
    }

    protected override void SeekSource(long frame)
    {
        if (frame < this.frame)
        {
            reader.Dispose();
            reader = OpenReader(data);
            this.frame = 0;
        }
        Span<float> dropped = stackalloc float[1024];
        while (this.frame < frame)
        {
            var wanted = (int)Math.Min(frame - this.frame, dropped.Length / channels) * channels;
            if (ReadSource(dropped[..wanted]) == 0)
                break;
        }
    }

    public override void Dispose() => reader.Dispose();
}
