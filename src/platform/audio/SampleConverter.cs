namespace Zunelo.Platform;

/// <summary>Reads samples already in memory, so that made-up sounds are converted like decoded ones.</summary>
internal sealed class SampleConverter : FrameConverter
{
    readonly float[] _samples;
    readonly int _channels;
    long _frame;

    public SampleConverter(float[] samples, int channels, int sampleRate)
        : base(channels, sampleRate, samples.Length / Math.Max(channels, 1))
    {
        _samples = samples;
        _channels = channels;
    }

    protected override int ReadSource(Span<float> interleaved)
    {
        var start = (int)(_frame * _channels);
        var count = Math.Min(interleaved.Length, _samples.Length - start);
        count -= count % _channels;
        _samples.AsSpan(start, count).CopyTo(interleaved);
        _frame += count / _channels;
        return count / _channels;
    }

    protected override void SeekSource(long frame) => _frame = frame;
}
