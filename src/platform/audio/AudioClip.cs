namespace Zunelo.Platform;

/// <summary>A named sound: short ones held as stereo samples at the mixer's rate, long ones decoded while they play.</summary>
public sealed class AudioClip
{
    /// <summary>Sounds longer than this many seconds are streamed unless the loader is told otherwise.</summary>
    public const double StreamLongerThan = 10;

    private readonly float[]? samples;
    private readonly byte[]? encoded;

    private AudioClip(string name, long frames, float[]? samples, byte[]? encoded)
    {
        Name = name;
        FrameCount = frames;
        this.samples = samples;
        this.encoded = encoded;
    }

    public string Name { get; }

    /// <summary>Length in frames at <see cref="AudioMixer.SampleRate"/>.</summary>
    public long FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => (double)FrameCount / AudioMixer.SampleRate;

    /// <summary>True when the sound is decoded as it plays rather than held whole.</summary>
    public bool IsStreamed => encoded != null;

    /// <summary>Interleaved stereo samples of a held sound; empty for a streamed one.</summary>
    internal ReadOnlySpan<float> Samples => samples;

    /// <summary>Reads an Ogg Vorbis sound to its end (the caller keeps the stream); one longer than
    /// <paramref name="streamLongerThan"/> seconds is streamed.</summary>
    /// <exception cref="InvalidDataException">The data is not a readable Ogg Vorbis sound; the message names it.</exception>
    public static AudioClip FromOgg(string name, Stream data, double streamLongerThan = StreamLongerThan)
    {
        // The compressed bytes stay in memory so that each playing source can decode its own copy.
        var buffer = new MemoryStream();
        data.CopyTo(buffer);
        var encoded = buffer.ToArray();
        using var decoder = OggDecoder.Open(name, encoded);
        var frames = decoder.FrameCount;
        if ((double)frames / AudioMixer.SampleRate > streamLongerThan)
            return new AudioClip(name, frames, null, encoded);

        var samples = new float[frames * 2];
        try
        {
            decoder.Read(samples);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The sound \"{name}\" could not be decoded: {error.Message}", error);
        }
        return new AudioClip(name, frames, samples, null);
    }

    /// <summary>Reads an Ogg Vorbis file, named after the file unless a name is given.</summary>
    public static AudioClip FromOggFile(string path, string? name = null, double streamLongerThan = StreamLongerThan)
    {
        using var file = File.OpenRead(path);
        return FromOgg(name ?? Path.GetFileNameWithoutExtension(path), file, streamLongerThan);
    }

    /// <summary>A sound from interleaved samples of one or two channels, converted to the mixer's rate.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = AudioMixer.SampleRate)
    {
        if (channels is not (1 or 2) || sampleRate <= 0)
            throw new ArgumentException($"The sound \"{name}\" needs one or two channels and a positive rate");
        if (samples.Length < channels)
            throw new ArgumentException($"The sound \"{name}\" has no samples");
        using var converter = new SampleConverter(samples.ToArray(), channels, sampleRate);
        var stereo = new float[converter.FrameCount * 2];
        converter.Read(stereo);
        return new AudioClip(name, converter.FrameCount, stereo, null);
    }

    /// <summary>A decoder of its own for one source playing this streamed sound.</summary>
    internal FrameConverter OpenStream() => OggDecoder.Open(Name, encoded ?? throw new InvalidOperationException($"{Name} is not streamed"));

    public override string ToString() => Name;
}
