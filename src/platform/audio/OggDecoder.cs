using NVorbis;

namespace Zunelo.Platform;

/// <summary>Reads an Ogg Vorbis sound from memory as stereo frames at the mixer's rate.</summary>
internal sealed class OggDecoder : FrameConverter
{
    readonly VorbisReader _reader;
    readonly int _channels;

    OggDecoder(VorbisReader reader)
        : base(reader.Channels, reader.SampleRate, reader.TotalSamples)
    {
        _reader = reader;
        _channels = reader.Channels;
    }

    /// <summary>Opens a decoder; a file that cannot be read gives an exception that names the sound.</summary>
    public static OggDecoder Open(string name, byte[] data)
    {
        VorbisReader? reader = null;
        try
        {
            reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            return new OggDecoder(reader);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            reader?.Dispose();
            throw new InvalidDataException($"The sound \"{name}\" is not a readable Ogg Vorbis file: {error.Message}", error);
        }
    }

    protected override int ReadSource(Span<float> interleaved)
    {
        var whole = interleaved.Length - interleaved.Length % _channels;
        return _reader.ReadSamples(interleaved[..whole]) / _channels;
    }

    protected override void SeekSource(long frame) => _reader.SeekTo(frame, SeekOrigin.Begin);

    public override void Dispose() => _reader.Dispose();
}
