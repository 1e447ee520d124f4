namespace Zunelo.Platform;

/// <summary>Mixes every playing source into interleaved stereo frames for the sound device.</summary>
/// <remarks>The main thread changes sources and calls <see cref="Advance"/>; the device thread calls <see cref="Mix"/>.
/// One lock guards what both touch, held only for short work on either side.</remarks>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    // Below this level samples pass untouched; above it they bend smoothly toward full scale and never reach past it.
    private const float LimitKnee = 0.8f;
    private const float MasterStep = 1f / 240;

    internal readonly Lock Gate = new();
    private readonly List<AudioSource> sources = [];
    private float master = 1;
    private float masterGain = 1;

    /// <summary>Loudness of everything, from 0 to 1.</summary>
    public float MasterVolume
    {
        get => master;
        set
        {
            lock (Gate)
            {
                master = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
                if (!sources.Exists(source => source.IsSounding))
                    masterGain = master;
            }
        }
    }

    /// <summary>Seconds of game time advanced so far; the clock the sound log records.</summary>
    public double Time { get; private set; }

    /// <summary>When set, every sound that starts is written here.</summary>
    public SoundLog? Log { get; set; }

    /// <summary>Raised on the main thread when a streamed sound fails to decode while playing; that source has stopped.</summary>
    public event Action<AudioSource, Exception>? PlaybackFailed;

    /// <summary>Moves every source on by the frame's time. Called once a frame on the main thread.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0))
            return;
        lock (Gate)
        {
            for (var i = 0; i < sources.Count; i++)
                sources[i].Advance(seconds, Time);
        }
        Time += seconds;
        // Only the main thread changes the list, so it may walk it unlocked while streams decode.
        for (var i = 0; i < sources.Count; i++)
            sources[i].Feed();
    }

    /// <summary>Fills the buffer with interleaved stereo frames at <see cref="SampleRate"/>. Called on the device's thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var frames = output[..(output.Length & ~1)];
        lock (Gate)
        {
            var heard = false;
            for (var i = 0; i < sources.Count; i++)
                heard |= sources[i].Render(frames);
            // While nothing sounds a master change need not fade, so it applies at once.
            if (heard)
                ApplyMaster(frames);
            else
                masterGain = master;
        }
        for (var i = 0; i < frames.Length; i++)
            frames[i] = SoftLimit(frames[i]);
    }

    internal void ReportFailure(AudioSource source, Exception error) => PlaybackFailed?.Invoke(source, error);

    internal static float SoftLimit(float sample)
    {
        var size = MathF.Abs(sample);
        if (size <= LimitKnee)
            return sample;
        // u / (1 + u) meets the straight part with the same slope and saturates slowly, so louder still sounds louder.
        var over = (size - LimitKnee) / (1 - LimitKnee);
        var bent = LimitKnee + (1 - LimitKnee) * over / (1 + over);
        return MathF.CopySign(bent, sample);
    }

    internal void Add(AudioSource source)
    {
        lock (Gate)
            sources.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        lock (Gate)
            sources.Remove(source);
    }

    private void ApplyMaster(Span<float> frames)
    {
        var gain = masterGain;
        if (gain == 1 && master == 1)
            return;
        for (var i = 0; i < frames.Length; i += 2)
        {
            if (gain != master)
                gain = gain < master ? MathF.Min(gain + MasterStep, master) : MathF.Max(gain - MasterStep, master);
            frames[i] *= gain;
            frames[i + 1] *= gain;
        }
        masterGain = gain;
    }
}
