namespace Zunelo.Platform;

/// <summary>An output that mixes on demand into memory, in step with the game's clock, for tests and headless runs.</summary>
public sealed class AudioCapture : IAudioOutput
{
    private AudioMixer? mixer;
    private float[] samples = new float[AudioMixer.SampleRate * AudioMixer.Channels];
    private long frames;
    private double seconds;

    /// <summary>The interleaved stereo frames captured so far.</summary>
    public ReadOnlySpan<float> Samples => samples.AsSpan(0, (int)(frames * AudioMixer.Channels));

    /// <summary>Seconds captured so far.</summary>
    public double Length => (double)frames / AudioMixer.SampleRate;

    public bool Start(AudioMixer mixer)
    {
        this.mixer = mixer;
        return true;
    }

    /// <summary>Mixes the frames that this many seconds hold; call it after each <see cref="AudioMixer.Advance"/>.</summary>
    public void Capture(double seconds)
    {
        var mixer = this.mixer ?? throw new InvalidOperationException("The capture has not been started.");
        // Counting from the total keeps rounding from drifting over many small frames.
        this.seconds += seconds;
        var target = (long)Math.Round(this.seconds * AudioMixer.SampleRate);
        var count = (int)(target - frames) * AudioMixer.Channels;
        if (count <= 0)
            return;
        var needed = (int)(target * AudioMixer.Channels);
        if (needed > samples.Length)
            Array.Resize(ref samples, Math.Max(needed, samples.Length * 2));
        mixer.Mix(samples.AsSpan((int)(frames * AudioMixer.Channels), count));
        frames = target;
    }

    /// <summary>The largest absolute sample between two times, in seconds from the start of the capture.</summary>
    public float Peak(double from, double to)
    {
        var samples = Samples;
        var start = Math.Clamp((int)(from * AudioMixer.SampleRate) * 2, 0, samples.Length);
        var end = Math.Clamp((int)(to * AudioMixer.SampleRate) * 2, start, samples.Length);
        var peak = 0f;
        foreach (var sample in samples[start..end])
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>Forgets what was captured; the next capture starts at time 0 again.</summary>
    public void Clear() => (frames, seconds) = (0, 0);

    /// <summary>Runs the mixer's clock and captures its output for this long, in steps like game frames.</summary>
    public void Run(double seconds, double step = 1.0 / 60)
    {
        var mixer = this.mixer ?? throw new InvalidOperationException("The capture has not been started.");
        for (var left = seconds; left > 1e-9; left -= step)
        {
            var dt = Math.Min(step, left);
            mixer.Advance(dt);
            Capture(dt);
        }
    }

    public void Dispose() => mixer = null;
}
