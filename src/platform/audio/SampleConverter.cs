/*
 * Feeds a sample array already in memory to the base class, which does the resampling: its Read
 * pulls chunks through ReadSource, and its Seek moves the frame cursor they share.
 */
namespace Zunelo.Platform;

/// <summary>Reads samples already in memory, so that made-up sounds are converted like decoded ones.</summary>
internal sealed class SampleConverter : FrameConverter
{
    private readonly float[] samples;
    private readonly int channels;
    private long frame;

    /// <summary>
    /// Math.Max keeps a channel count of 0 from dividing by zero here, so the base constructor can
    /// reject it with its own exception.
    /// </summary>
    public SampleConverter(float[] samples, int channels, int sampleRate)
        : base(channels, sampleRate, samples.Length / Math.Max(channels, 1))
    {
        this.samples = samples;
        this.channels = channels;
    }

    protected override int ReadSource(Span<float> interleaved)
    {
        var start = (int)(frame * channels);
        var count = Math.Min(interleaved.Length, samples.Length - start);
        count -= count % channels;
        samples.AsSpan(start, count).CopyTo(interleaved);
        frame += count / channels;
        return count / channels;
    }

    protected override void SeekSource(long frame) => this.frame = frame;
}
